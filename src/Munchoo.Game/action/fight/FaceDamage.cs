using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>A fighter's face: every fourth strike it looks a little more battered, until its looks run out.</summary>
public sealed class FaceDamage : Behaviour
{
    public const int StrikesPerLook = 4;

    public MeshRenderer? Eyes, Mouth;
    public List<Mesh> eyesList = new(), mouthList = new();
    public int damageLevel = 1;
    public int attackCounter;

    public void UpdateFace()
    {
        attackCounter++;
        if (attackCounter < StrikesPerLook || damageLevel > eyesList.Count) return;
        if (Eyes is not null) Eyes.mesh = eyesList[damageLevel - 1];
        if (Mouth is not null && damageLevel <= mouthList.Count) Mouth.mesh = mouthList[damageLevel - 1];
        attackCounter = 0;
        damageLevel++;
    }
}
