using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>A skin's meshes: the body with its face and feature, eyes open and eyes shut, and the height of its top.</summary>
internal sealed record SkinModel(SkinDesign design, Mesh body, Mesh blink, float top);

/// <summary>
/// The meshes, materials and clips every piece shares, made once per world: the renderer uploads each mesh
/// once however many pieces stand on the board.
/// </summary>
public sealed class PieceLibrary
{
    private readonly PartMeshes fine = new(PartDetail.Fine);
    private readonly PartMeshes coarse = new(PartDetail.Coarse);
    private readonly Lazy<PartMeshes> closeUp = new(() => new PartMeshes(PartDetail.CloseUp));
    private readonly SkinModel?[] fineModels = new SkinModel?[SkinDesigns.All.Length];
    private readonly SkinModel?[] coarseModels = new SkinModel?[SkinDesigns.All.Length];
    private readonly SkinModel?[] closeUpModels = new SkinModel?[SkinDesigns.All.Length];
    private Mesh? crown;

    internal Material Body { get; } = new(Color.white, "PieceBody") { smoothness = 0.45f };
    internal Material ShinyBody { get; } = new(Color.white, "PieceBodyShiny") { smoothness = 0.8f };
    internal Material Shadow { get; } = new(Color.black.WithAlpha(0.22f), "PieceShadow") { unlit = true };
    internal Material Crown { get; } = new(Color.white, "PieceCrown") { smoothness = 0.85f, emission = Color.Hex("#3A2A00") };
    internal PieceClips Clips { get; } = new();

    internal static PieceLibrary Current => World.Current.Service<PieceLibrary>();

    /// <summary>
    /// Skin <paramref name="index"/> as a piece of <paramref name="pieceSize"/> wears it: the smallest size in
    /// coarser parts, the larger ones falling back to those when they are small on screen.
    /// </summary>
    internal SkinModel Model(int index, int pieceSize = 3, bool closeUpView = false) =>
        closeUpView ? closeUpModels[index] ??= Detailed(index, closeUp.Value)
        : pieceSize <= 1 ? CoarseModel(index) : fineModels[index] ??= Detailed(index, fine);

    private SkinModel CoarseModel(int index) => coarseModels[index] ??= Sculpt(SkinDesigns.All[index], coarse);

    private SkinModel Detailed(int index, PartMeshes parts)
    {
        var model = Sculpt(SkinDesigns.All[index], parts);
        var twin = CoarseModel(index);
        model.body.lowDetail = twin.body;
        model.blink.lowDetail = twin.blink;
        return model;
    }

    internal Mesh CrownMesh => crown ??= SculptCrown();

    internal Mesh ShadowMesh => fine.ShadowDisc;

    private static SkinModel Sculpt(SkinDesign design, PartMeshes parts)
    {
        var sculptor = new SkinSculptor(parts, design.shape);
        sculptor.Body(design.paint ?? BodyPaint.Belly(design.body, design.belly));
        sculptor.Face(Palette.Blush, design.smile);
        design.feature(sculptor);
        var shut = sculptor.Branch();
        EyePair.Add(sculptor, design.eyes, shut: false);
        EyePair.Add(shut, design.eyes, shut: true);
        var body = sculptor.Build("skin-" + design.name);
        return new SkinModel(design, body, shut.Build("blink-" + design.name), body.boundsMax.Y);
    }

    private Mesh SculptCrown()
    {
        var s = new SkinSculptor(fine, BodyShape.Bean);
        s.Ring(new Vector3(0, 0.03f, 0), 0.34f, 0.045f, Palette.Gold, new Vector3(90f, 0, 0));
        for (var k = 0; k < 5; k++)
        {
            var a = k * 72f;
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            var at = new Vector3(sin * 0.17f, 0.03f, cos * 0.17f);
            s.Cone(at, 0.12f, 0.2f, Palette.Gold, new Vector3(cos * 10f, 0, -sin * 10f));
            s.Ball(at + new Vector3(sin * 0.035f, 0.2f, cos * 0.035f), 0.055f, Color.Hex("#FFF1B8"));
        }
        s.Ball(new Vector3(0, 0.04f, 0.2f), 0.07f, Color.Hex("#E8344E"));
        return s.Build("crown");
    }
}
