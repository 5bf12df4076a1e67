using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Coach;

/// <summary>
/// The computer's level on a mode's free-play tile: a pill over the top of the tile that says the level and,
/// pressed, moves on to the next one (Easy, Normal, Perfect) and keeps it for the mode.
/// </summary>
public static class LevelChip
{
    public static Button Build(Transform tile, ModeString mode)
    {
        var level = ComputerLevels.Of(mode);
        var chip = UiKit.Button("LevelChip", tile, ComputerLevels.NameKey(level), new Vector2(0, 62), () => { }, new Vector2(150, 34),
            Palette.Ink.WithAlpha(0.75f), 20f);
        var label = chip.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        chip.AddListener(() =>
        {
            var next = ComputerLevels.Next(ComputerLevels.Of(mode));
            ComputerLevels.Set(mode, next);
            LocalizedText.Bind(label, ComputerLevels.NameKey(next));
        });
        return chip;
    }
}
