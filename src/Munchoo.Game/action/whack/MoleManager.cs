using System.Collections;
using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Raises moles in waves: every half second a wave of as many moles as the curve gives for the share of the
/// playing time gone by, drawn at random (the same one may come up twice), three tenths of a second apart.
/// </summary>
public sealed class MoleManager : Behaviour
{
    public const float WavePause = 0.5f, MolePause = 0.3f;

    public List<MoleController> moles = new();
    public bool generate;
    /// <summary>Moles per wave at each share of the playing time (0 to 1); a value below 1 raises none.</summary>
    public MoleCurve maxMoles = new((0f, 1f), (1f, 4f));

    private static readonly WaitForSeconds WaveWait = new(WavePause), MoleWait = new(MolePause);

    protected override void Start()
    {
        moles.Clear();
        foreach (var go in GameObject.FindGameObjectsWithTag(MoleController.Tag))
            if (go.GetComponent<MoleController>() is { } mole) moles.Add(mole);
        generate = false;
    }

    public void StartGenerate() => StartCoroutine(Generate());

    public void StopGenerate() => generate = false;

    private IEnumerator Generate()
    {
        generate = true;
        do
        {
            yield return WaveWait;
            var count = (int)maxMoles.Evaluate(WhackAWobbleGameManager.time);
            for (var i = 0; i < count; i++)
            {
                if (moles.Count > 0) moles[Rng.Range(0, moles.Count)].Up();
                yield return MoleWait;
            }
        } while (generate);
    }
}

/// <summary>A curve of straight pieces through its keys; before the first key and after the last it holds their values.</summary>
public sealed class MoleCurve(params (float time, float value)[] keys)
{
    public float Evaluate(float t)
    {
        if (keys.Length == 0) return 0f;
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return keys[^1].value;
    }
}
