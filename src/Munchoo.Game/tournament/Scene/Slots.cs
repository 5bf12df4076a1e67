/*
 * Lays out one card per tournament slot and hands the pieces that change during play to
 * MatchUiManager: the slot marker, the mode pictures, the name label and the result marks. Build
 * appends to the manager's lists in slot order, so an index equals its slot only if those lists
 * start empty and Build runs once. The marker, mode pictures and result marks start hidden, and no
 * mode or result is chosen here.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>The three mode cards of the tournament screen: picture, name, result mark and the marker of the slot to play.</summary>
public static class Slots
{
    private const float Spacing = 300f;
    private const float CardY = 10f;

    /// <summary>
    /// Slots 0, 1 and 2 give x = -300, 0 and 300. The y is 30: the card's own 10 plus the 20 by
    /// which its picture sits above the card's centre.
    /// </summary>
    public static Vector2 CenterOf(int slot) => new((slot - 1) * Spacing, CardY + 20f);

    public static void Build(Transform screen, MatchUiManager ui)
    {
        var arrow = Icons.Current.Arrow;
        for (var slot = 0; slot < MatchManager.SlotCount; slot++)
        {
            var at = new Vector2((slot - 1) * Spacing, CardY);
            // Created before the card, so the card is the later sibling and covers the glow except
            // for a rim of 13 units (276 against 250 wide).
            ui.currentModeIndicator.Add(Indicator(screen, slot, at, arrow));
            var card = UiKit.Panel("Slot" + slot, screen, at, new Vector2(250, 330), Palette.Cream, 32f);
            var slide = card.gameObject.AddComponent<SlideIn>();
            slide.from = new Vector2(0, -520);
            slide.delay = 0.08f * slot;
            UiKit.Caption("Round", card.transform, "tournament.round", 26f, new Vector2(0, 138), new Vector2(220, 36), Palette.Grey, args: slot + 1);
            UiKit.Panel("Unknown", card.transform, new Vector2(0, 20), new Vector2(180, 180), Palette.Grey.Scaled(1.15f), 30f);
            UiKit.Label("Mark", card.transform, "?", 110f, new Vector2(0, 20), new Vector2(180, 180), Color.white);
            // One hidden picture per mode is stacked over the question mark, so the list index is
            // the mode number.
            var pictures = Enumerable.Range(0, ModePictures.ModeCount)
                .Select(m => UiKit.Picture("Mode" + m, card.transform, ModePictures.Current[m], new Vector2(0, 20), new Vector2(180, 180), false).gameObject)
                .ToList();
            // The last branch takes slot 2 and anything higher, so a fourth slot would overwrite
            // the third one's pictures.
            if (slot == 0) ui.ModeSelection0 = pictures;
            else if (slot == 1) ui.ModeSelection1 = pictures;
            else ui.ModeSelection2 = pictures;
            ui.GameModeNamesInSelecton.Add(UiKit.Label("ModeName", card.transform, "", 32f, new Vector2(0, -112), new Vector2(240, 44), Palette.Ink));
            ui.modeSelectionStatusObjects.Add(Markers(card.transform));
        }
    }

    /// <summary>The slot to play next: a golden glow behind its card and an arrow bobbing above it.</summary>
    private static GameObject Indicator(Transform screen, int slot, Vector2 at, Sprite arrow)
    {
        var indicator = UiKit.Group("CurrentMode" + slot, screen, at, new Vector2(250, 330), false);
        var glow = UiKit.Panel("Glow", indicator.transform, Vector2.Zero, new Vector2(276, 356), Palette.Gold, 40f);
        Motion.Pulse(glow.gameObject, 0.03f);
        var pointer = UiKit.Group("Arrow", indicator.transform, new Vector2(0, 197), new Vector2(56, 42));
        UiKit.Picture("Icon", pointer.transform, arrow, Vector2.Zero, new Vector2(56, 56));
        Motion.Bob(pointer, 12f);
        return indicator;
    }

    /// <summary>One mark per result code, drawn with a shape as well as a colour: a tick, a cross, a bar.</summary>
    private static ModeSelectionStatus Markers(Transform card)
    {
        var status = new ModeSelectionStatus();
        for (var code = 0; code < 3; code++)
        {
            // The marks share one corner and their list index is the result code; showing two at
            // once would overlap them.
            var mark = UiKit.Picture("Result" + code, card, ModePictures.Current.ResultMark(code), new Vector2(98, 128), new Vector2(72, 72), false);
            mark.gameObject.AddComponent<PopIn>();
            status.modeStatuses.Add(new ModeStatus { indicators = mark.gameObject });
        }
        return status;
    }
}
