using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>A hole with several looks of mole: one of them, drawn at random when the scene starts, is the hole's mole.</summary>
public sealed class MoleActivator : Behaviour
{
    public List<GameObject> moles = new();
    public int randomMoleInt;
    public int totalMole;

    protected override void Awake() => ActivateRandomMole();

    public void ActivateRandomMole()
    {
        totalMole = moles.Count;
        randomMoleInt = Rng.Range(0, totalMole);
        for (var i = 0; i < totalMole; i++) moles[i].SetActive(i == randomMoleInt);
    }
}
