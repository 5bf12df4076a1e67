using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Tests.Physics;
using Munchoo.Game.Hosting;

namespace Munchoo.Tests.Runtime;

public class FrameOrderTests
{
    /// <summary>Writes down every step of a frame that a behaviour can see, once armed.</summary>
    private sealed class Stepper : Behaviour
    {
        public readonly List<string> journal = new();
        public bool armed;
        public GameObject? victim;

        public void Note(string step)
        {
            if (armed) journal.Add(step);
        }

        protected override void Start() => Note("Start");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void OnTouchDown() => Note("OnTouchDown");
        protected override void LateUpdate() => Note("LateUpdate");

        protected override void Update()
        {
            Note("Update");
            // Destruction is requested in the middle of the frame, yet OnDestroy is expected last,
            // after the end-of-frame coroutine.
            Destroy(victim);
        }

        public void Delayed() => Note("delayed call");

        public IEnumerator AfterFixedStep()
        {
            yield return WaitForFixedUpdate.Instance;
            Note("after fixed step");
        }

        public IEnumerator AfterNull()
        {
            yield return null;
            Note("after null");
        }

        public IEnumerator AtEndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Note("end of frame");
        }
    }

    private sealed class Doomed : Behaviour
    {
        public Stepper? witness;

        protected override void OnDestroy() => witness?.Note("OnDestroy");
    }

    [Fact]
    public void One_frame_runs_every_step_in_the_documented_order()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 3 });
        Time.fixedDeltaTime = GameHost.FrameSeconds; // exactly one fixed step in the frame
        // The touch needs a camera to aim through and a collider at the origin to hit, or
        // OnTouchDown would be missing.
        PhysicsFixture.Camera(new Vector3(0, 0, -10));
        var target = new GameObject("Target");
        target.AddComponent<BoxCollider>();
        var stepper = target.AddComponent<Stepper>();
        stepper.armed = true;
        stepper.victim = new GameObject("Victim");
        stepper.victim.AddComponent<Doomed>().witness = stepper;
        // The coroutines are started in the reverse of the order they are expected to resume in,
        // so the journal cannot match just because of the starting order.
        stepper.StartCoroutine(stepper.AtEndOfFrame());
        stepper.StartCoroutine(stepper.AfterNull());
        stepper.StartCoroutine(stepper.AfterFixedStep());
        stepper.Invoke(nameof(Stepper.Delayed), 0.01f);
        host.world.draw = () => stepper.Note("draw");

        // No frame is run separately: the touch itself advances the host by one, so everything
        // above must be set up first.
        host.Touch.Down(host.ScreenPointOf(Vector3.Zero));

        Assert.Equal(
            ["Start", "FixedUpdate", "after fixed step", "OnTouchDown", "Update", "after null", "delayed call",
                "LateUpdate", "draw", "end of frame", "OnDestroy"],
            stepper.journal);
    }
}
