using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Collection;

/// <summary>
/// One tab page of the shop: it shows its six characters on the stall while the page is up, and keeps each
/// tile (the touch area, its frame, its cover and its name) over its character wherever the camera is.
/// </summary>
public sealed class ShopTiles : Behaviour
{
    /// <summary>The height of world the tile spans above a character's feet, and its width as a share of a place.</summary>
    public const float TileHeight = 1.45f, TileWidthShare = 0.86f;

    public GameObject? shelf;
    public List<RectTransform> tiles = new();

    protected override void OnEnable()
    {
        shelf?.SetActive(true);
        Place();
    }

    protected override void OnDisable() => shelf?.SetActive(false);

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (Camera.main is not { } cam) return;
        var scale = Canvas.ScaleFactor;
        var middle = new Vector2(Screen.width, Screen.height) / 2f;
        for (var slot = 0; slot < tiles.Count; slot++)
        {
            var feet = ShopStall.SlotPosition(slot);
            var low = cam.WorldToScreenPoint(feet);
            var high = cam.WorldToScreenPoint(feet + new Vector3(0f, TileHeight, 0f));
            var side = cam.WorldToScreenPoint(feet + new Vector3(ShopStall.ColumnSpacing * TileWidthShare, 0f, 0f));
            var tile = tiles[slot];
            tile.anchoredPosition = (new Vector2(low.X + high.X, low.Y + high.Y) / 2f - middle) / scale;
            tile.sizeDelta = new Vector2(MathF.Abs(side.X - low.X), MathF.Abs(high.Y - low.Y)) / scale;
        }
    }
}

/// <summary>
/// While its object is shown, hides some objects (the home screen's buttons under the shop) and shows others
/// (the stall, which costs nothing to draw while the camera looks elsewhere if it is not there at all).
/// </summary>
public sealed class WhileShown : Behaviour
{
    public List<GameObject> hide = new();
    public List<GameObject> show = new();

    protected override void OnEnable() => Apply(true);

    protected override void OnDisable() => Apply(false);

    private void Apply(bool up)
    {
        foreach (var go in hide)
            if (!go.isDestroyed) go.SetActive(!up);
        foreach (var go in show)
            if (!go.isDestroyed) go.SetActive(up);
    }
}
