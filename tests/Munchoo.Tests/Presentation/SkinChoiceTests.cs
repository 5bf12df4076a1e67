/*
 * Checks how a piece picks one of its skins and keeps to it. Stage stores the selected skin in the
 * preferences before the scene loads, and the piece reads it when it starts, during the frame that
 * Stage.Piece runs. After that, ActiveSkin changes the choice, and the shown object, skinType and
 * selectedSkinAnimationCalls have to agree.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

public class SkinChoiceTests
{
    /// <summary>
    /// For the computer, 3 and even 99, which is no skin, both lead to skin 12, so the stored value
    /// plays no part.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, PieceSkinTypes.Blue)]
    [InlineData(true, 6, 6, PieceSkinTypes.Starlight)]
    [InlineData(true, 14, 14, PieceSkinTypes.OBlue)]
    [InlineData(true, 12, 12, PieceSkinTypes.Red)]
    [InlineData(false, 3, 12, PieceSkinTypes.Red)]
    [InlineData(false, 99, 12, PieceSkinTypes.Red)]
    public void A_piece_wears_the_stored_skin_and_the_computer_always_wears_red(bool isPlayer, int stored, int shown, PieceSkinTypes type)
    {
        using var stage = new Stage(stored);
        var piece = stage.Piece(isPlayer: isPlayer);
        Assert.Equal(type, piece.skinType);
        Assert.Equal([shown], ShownSkins(piece));
        Assert.Same(piece.skins[shown].GetComponent<AnimationCall>(), piece.selectedSkinAnimationCalls);
    }

    /// <summary>
    /// With 15 skins the valid indices are 0 to 14, so 15 and -1 are the nearest values outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void A_stored_value_that_is_no_skin_leaves_the_skins_as_built_and_messages_do_nothing(int stored)
    {
        using var stage = new Stage(stored);
        var piece = stage.Piece();
        Assert.Equal([0], ShownSkins(piece));
        Assert.Null(piece.selectedSkinAnimationCalls);
        Assert.Equal(PieceSkinTypes.None, piece.skinType);

        foreach (var message in new[] { nameof(SkinActivator.PlayLandingAnimation), nameof(SkinActivator.PlayJumpAnim), nameof(SkinActivator.PlayDeadAnimation), nameof(SkinActivator.ActOnNTT), nameof(SkinActivator.ApplyForceCheckers), nameof(SkinActivator.ActiveQueenCrown) })
            piece.gameObject.SendMessage(message);
        // A captured piece is gone after about 1.2 s, so two seconds are enough for a wrongly
        // started removal to show.
        stage.host.RunSeconds(2f);
        Assert.DoesNotContain(stage.host.Clips, c => c.clip != PieceClips.Idle);
        Assert.True(piece.gameObject.activeSelf);
        Assert.Empty(stage.host.Haptics);
    }

    [Fact]
    public void Changing_the_skin_later_shows_only_the_new_one()
    {
        using var stage = new Stage(0);
        var piece = stage.Piece();
        piece.ActiveSkin(9);
        Assert.Equal([9], ShownSkins(piece));
        Assert.Equal(PieceSkinTypes.Professor, piece.skinType);
        // An index outside the range is ignored rather than hiding everything, so skin 9 stays.
        piece.ActiveSkin(15);
        Assert.Equal([9], ShownSkins(piece));
    }

    [Fact]
    public void A_copy_of_a_piece_owns_its_skins_and_plays_its_own_clips()
    {
        using var stage = new Stage(2);
        var template = stage.Piece(2);
        var copy = GameObject.Instantiate(template.gameObject).GetComponent<SkinActivator>()!;
        stage.host.RunFrames(1);
        // References inside the copy must point at its own children; if they still led to the
        // template, playing a clip on one would move the other.
        Assert.All(copy.skins, skin => Assert.Same(copy.transform, skin.transform.parent));
        Assert.Same(copy.skins[2].GetComponent<AnimationCall>(), copy.selectedSkinAnimationCalls);
        Assert.Same(copy.skins[2].transform, copy.selectedSkinAnimationCalls!.LandingParticleTransform!.parent);

        copy.PlayLandingAnimation();
        Assert.Equal("LandingMedium", copy.selectedSkinAnimationCalls.animation!.clip);
        Assert.Equal(PieceClips.Idle, template.selectedSkinAnimationCalls!.animation!.clip);
        var blink = copy.skins[2].GetComponent<FaceBlink>()!;
        // The face sits two levels below its skin object, hence the parent of its parent.
        Assert.Same(copy.skins[2].transform, blink.face!.transform.parent!.parent);
    }

    /// <summary>
    /// Lists the index of each active skin, so comparing with a single value also proves that the
    /// others are hidden.
    /// </summary>
    private static int[] ShownSkins(SkinActivator piece) =>
        Enumerable.Range(0, piece.skins.Count).Where(i => piece.skins[i].activeSelf).ToArray();
}
