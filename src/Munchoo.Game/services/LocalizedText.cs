using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>Keeps a label showing its key's text in the current language, also across a switch while it is shown.</summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";
    public object?[] args = [];
    private Text? label;
    private int shownVersion = -1;

    /// <summary>Keys <paramref name="text"/> and shows its text now (the label may be hidden and not yet awake).</summary>
    public static LocalizedText Bind(Text text, string key, params object?[] args)
    {
        var keyed = text.gameObject.GetComponent<LocalizedText>() ?? text.gameObject.AddComponent<LocalizedText>();
        keyed.label = text;
        keyed.key = key;
        keyed.args = args;
        keyed.Refresh();
        return keyed;
    }

    /// <summary>Changes the holes' values and shows the result.</summary>
    public void SetArgs(params object?[] values)
    {
        args = values;
        Refresh();
    }

    protected override void OnEnable() => RefreshIfStale();

    protected override void Update() => RefreshIfStale();

    private void RefreshIfStale()
    {
        if (shownVersion != Strings.Version) Refresh();
    }

    private void Refresh()
    {
        label ??= gameObject.GetComponent<Text>();
        if (label is null) return;
        shownVersion = Strings.Version;
        label.text = args.Length == 0 ? Strings.Get(key) : Strings.Format(key, args);
    }
}
