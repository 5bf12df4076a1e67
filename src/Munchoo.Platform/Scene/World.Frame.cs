namespace Munchoo.Platform;

public sealed partial class World
{
    private readonly StepList fixedUpdaters = new("FixedUpdate", static b => b.RunFixedUpdate());
    private readonly StepList updaters = new("Update", static b => b.RunUpdate());
    private readonly StepList lateUpdaters = new("LateUpdate", static b => b.RunLateUpdate());

    private void JoinSteps(Behaviour b)
    {
        fixedUpdaters.Add(b);
        updaters.Add(b);
        lateUpdaters.Add(b);
    }

    private void LeaveSteps(Behaviour b)
    {
        fixedUpdaters.Remove(b);
        updaters.Remove(b);
        lateUpdaters.Remove(b);
    }

    private double fixedAccumulator;
    private int? pendingScene;

    internal bool touchDown, touchHeld, touchUp, rawTouchHeld;
    internal System.Numerics.Vector2 touchPosition;
    internal string typed = "";
    internal readonly HashSet<Key> keysDown = new();
    internal readonly HashSet<Key> keysHeld = new();
    internal bool shiftHeld, controlHeld;

    /// <summary>True once the game asked to end (<see cref="Application.Quit"/>); the loop stops after this frame.</summary>
    public bool quitRequested { get; internal set; }

    /// <summary>Called by the back end between <see cref="LateUpdate"/> and the end-of-frame waits.</summary>
    public Action? draw { get; set; }

    /// <summary>
    /// Rewrites the frame's input before it is sampled: a built-in player (the autoplay bot) drives the same
    /// touch the mouse drives. Null leaves the input as the back end or the test reported it.
    /// </summary>
    public Action<InputState>? inputOverride { get; set; }

    /// <summary>
    /// One frame, in this order (the contract every behaviour relies on; a test holds it): input sampled →
    /// pending starts → fixed steps for the scaled time that has passed (each: FixedUpdate, physics step,
    /// contact and trigger callbacks, fixed-step waits) → touch dispatch (UI elements first, then touch volumes)
    /// → Update → routines waiting on a frame or seconds → due delayed calls → animation and particles →
    /// LateUpdate → draw → end-of-frame waits → destroys of this frame → preferences written → a requested
    /// scene load.
    /// </summary>
    public void Frame(float realDelta, InputState input)
    {
        MakeCurrent();
        time.BeginFrame(realDelta);
        SampleInput(input);
        RunPendingStarts();
        RunFixedSteps();
        ui.Dispatch();
        physics.DispatchTouch();
        updaters.Run();
        Routines.ResumeFrameWaits();
        Invokes.RunDue();
        registry.Animate(time.deltaTime, time.unscaledDeltaTime);
        lateUpdaters.Run();
        Haptics.Decay(this, time.unscaledDeltaTime);
        draw?.Invoke();
        Routines.ResumeEndOfFrame();
        RunDestroys();
        prefs.Save();
        if (pendingScene is int scene)
        {
            pendingScene = null;
            LoadScene(scene);
        }
    }

    private void SampleInput(InputState input)
    {
        input.TakeQueuedEvents();
        inputOverride?.Invoke(input);
        var wasHeld = rawTouchHeld;
        rawTouchHeld = input.touchHeld;
        touchHeld = rawTouchHeld;
        touchDown = touchHeld && !wasHeld;
        touchUp = !touchHeld && wasHeld;
        touchPosition = input.touchPosition;
        keysDown.Clear();
        input.AddPressedKeysTo(keysDown);
        keysHeld.Clear();
        keysHeld.UnionWith(input.keysHeld);
        shiftHeld = input.shiftHeld;
        controlHeld = input.controlHeld;
        typed = input.typed.Length == 0 ? "" : input.typed.ToString();
        input.typed.Clear();
        ui.Sample(touchDown, touchUp, touchPosition);
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += time.deltaTime;
        var steps = 0;
        while (fixedAccumulator >= time.fixedDeltaTime - 1e-7 && steps < 8)
        {
            fixedAccumulator -= time.fixedDeltaTime;
            steps++;
            time.inFixedStep = true;
            time.fixedTimeExact += time.fixedDeltaTime;
            fixedUpdaters.Run();
            physics.Step(time.fixedDeltaTime);
            time.inFixedStep = false;
            Routines.ResumeFixedStep();
        }
        if (steps == 8) fixedAccumulator = 0;
    }

    /// <summary>Asks for a scene load at the end of this frame; an index with no scene logs a warning and changes nothing.</summary>
    public void RequestScene(int index)
    {
        if (!scenes.Has(index))
        {
            Log.Warning($"Scene {index} is not part of this build; staying in scene {scenes.activeIndex}.");
            return;
        }
        pendingScene = index;
    }

    /// <summary>Unloads the scene (all but run-wide objects) and builds scene <paramref name="index"/>: every Awake, then every Start.</summary>
    public void LoadScene(int index)
    {
        MakeCurrent();
        if (!scenes.Has(index))
        {
            Log.Warning($"Scene {index} is not part of this build; staying in scene {scenes.activeIndex}.");
            return;
        }
        UnloadScene();
        physics.ResetContacts();
        ui.Reset();
        registry.renderSettings.ResetLook();
        scenes.activeIndex = index;
        Batch(() => scenes.Build(index));
        RunPendingStarts();
    }
}
