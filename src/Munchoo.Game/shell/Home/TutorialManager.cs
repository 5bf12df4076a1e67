using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>The flagship tutorial's last step: remember that it was seen, and take it away.</summary>
public sealed class TutorialManager : Behaviour
{
    /// <summary>The tutorial to remove; its own object when not set.</summary>
    public GameObject? tutorial;

    public void NextTutorial()
    {
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        Destroy(tutorial ?? gameObject);
    }
}
