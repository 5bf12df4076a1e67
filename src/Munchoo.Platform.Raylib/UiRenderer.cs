using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Draws the canvases over the world in the order the UI walk gives: images (shapes, sprites, fills,
/// outlines, shadows) and texts, faded by their groups and clipped by masks. It only reads the scene.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiPainter painter;
    private readonly UiBatch batch;
    private readonly TextRenderer text;
    private readonly UploadCache<Sprite, Texture2D> sprites = GpuSprites.Create();
    private readonly Action<UiNode> visit;
    private readonly UiVeils veils = new();
    private UiRect scissor;
    private bool clipping;
    private Matrix3x2 flip;
    private int ordinal;

    public UiRenderer(Typeface typeface, FlatShader flat, FrameCost cost)
    {
        batch = new UiBatch(flat);
        painter = new UiPainter(batch, cost);
        text = new TextRenderer(typeface, batch, cost);
        visit = Visit;
    }

    /// <summary>
    /// Finds the veils of this frame's UI, before anything is drawn; returns what they do to the colours of what
    /// lies under all of them (the sky and the world).
    /// </summary>
    public Veil FindVeils(World world)
    {
        // The runtime's screen points have y up from the bottom edge; raylib's pixels have y down from the top.
        flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, GetScreenHeight());
        return veils.Find(world, flip, new Vector2(GetScreenWidth(), GetScreenHeight()), FromOrder(world));
    }

    private static int FromOrder(World world) => world.registry.renderSettings.coverOrder ?? int.MinValue;

    /// <summary>Draws the UI; call <see cref="FindVeils"/> first in the frame.</summary>
    public void Draw(World world)
    {
        sprites.Sweep();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        ordinal = 0;
        world.ui.Walk(visit, FromOrder(world));
        batch.Draw();
        clipping = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Visit(UiNode node)
    {
        var at = ordinal++;
        if (veils.IsVeil(at) || !Clip(node.clip)) return;
        var toDevice = node.layout.toScreen * flip;
        var veil = veils.Over(at);
        batch.VeilPictures(veil.add);
        if (node.gameObject.GetComponent<Image>() is { enabled: true } image)
            painter.Image(image, node.layout, toDevice, node.alpha, image.sprite is { } s ? sprites.Get(s) : null, veil);
        if (node.gameObject.GetComponent<Text>() is { enabled: true } label)
            text.Draw(label, node.layout, toDevice, node.alpha, veil);
    }

    /// <summary>Switches the scissor to the node's clip rectangle when it changed; false when nothing of it shows.</summary>
    private bool Clip(UiRect clip)
    {
        if (clip.size.X < 0.5f || clip.size.Y < 0.5f) return false;
        var full = clip.min.X <= 0f && clip.min.Y <= 0f && clip.max.X >= GetScreenWidth() && clip.max.Y >= GetScreenHeight();
        if (full)
        {
            if (clipping) batch.Clip(null);
            clipping = false;
            return true;
        }
        if (clipping && clip == scissor) return true;
        var x = (int)MathF.Floor(clip.min.X);
        var top = (int)MathF.Floor(GetScreenHeight() - clip.max.Y);
        batch.Clip(new ScissorBox(x, top, (int)MathF.Ceiling(clip.max.X) - x, (int)MathF.Ceiling(GetScreenHeight() - clip.min.Y) - top));
        scissor = clip;
        clipping = true;
        return true;
    }

    public void Dispose()
    {
        sprites.Dispose();
        text.Dispose();
        batch.Dispose();
    }
}
