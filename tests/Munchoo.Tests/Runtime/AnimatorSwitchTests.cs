/*
 * Checks what switching an Animator off and on does to a running clip and to its rules. Both tests
 * take their world from Swinging, drive the integer parameter Move and look at the object's
 * position, its Animation and the Recorder's journal.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class AnimatorSwitchTests
{
    /// <summary>
    /// The clip moves x from 0 to 10 in one second and calls Ping at its very end. The object is
    /// made inside the world's build callback, so go is read after the constructor returns.
    /// </summary>
    private static (TestWorld world, Animator animator, Recorder recorder) Swinging()
    {
        GameObject? go = null;
        var world = new TestWorld(() =>
        {
            go = new GameObject("Swinger");
            var animation = go.AddComponent<Animation>();
            animation.AddClip(new AnimationClip("Swing", 1f)
                .Track("", AnimProperty.LocalPosition, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)))
                .Event(1f, nameof(Recorder.Ping)));
            go.AddComponent<Animator>().AddRule("Move", 1, "Swing");
            go.AddComponent<Recorder>();
        });
        return (world, go!.GetComponent<Animator>()!, go.GetComponent<Recorder>()!);
    }

    [Fact]
    public void A_switched_off_animator_holds_its_clip_without_events_and_resumes_when_switched_on()
    {
        var (world, animator, recorder) = Swinging();
        using var _ = world;
        animator.SetInteger("Move", 1);
        world.host.RunSeconds(0.5f);
        animator.enabled = false;
        var held = animator.transform.localPosition;
        // Half a second of the clip was left, so two seconds would have finished it and called
        // Ping had it kept running.
        world.host.RunSeconds(2f);
        Assert.Equal(held, animator.transform.localPosition);
        Assert.DoesNotContain("Ping:Swinger", recorder.journal);

        animator.enabled = true;
        world.host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(10, 0, 0), animator.transform.localPosition);
        Assert.Contains("Ping:Swinger", recorder.journal);
    }

    [Fact]
    public void A_switched_off_animator_keeps_its_parameters_but_plays_no_rule()
    {
        var (world, animator, _) = Swinging();
        using var __ = world;
        animator.enabled = false;
        animator.SetInteger("Move", 1);
        Assert.Equal(1, animator.GetInteger("Move"));
        Assert.False(animator.GetComponent<Animation>()!.isPlaying);
        animator.enabled = true;
        // Move is 1 already, and setting the same value starts no rule; it has to leave 1 and
        // return, as the next lines do.
        animator.SetInteger("Move", 1);
        Assert.False(animator.GetComponent<Animation>()!.isPlaying);
        animator.SetInteger("Move", 0);
        animator.SetInteger("Move", 1);
        Assert.True(animator.GetComponent<Animation>()!.IsPlaying("Swing"));
    }
}
