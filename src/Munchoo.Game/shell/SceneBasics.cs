using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>What every scene is seen and lit by, alike in all of them.</summary>
public static class SceneBasics
{
    /// <summary>The main camera (a 40° field of view, placed by the caller) and the key light from high at the front left.</summary>
    public static Camera CameraAndLight()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.LookAt(new Vector3(0.5f, -1f, -0.4f));
        return camera;
    }
}
