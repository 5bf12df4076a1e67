/*
 * Applies 400 random changes to a small hierarchy and after each one compares the registry's shown
 * list with a fresh count of the renderers active in the hierarchy. The fixed seeds make a failing
 * step repeatable.
 */
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class ShownRenderersTests
{
    /// <summary>
    /// The back end draws only what the shown list holds, so it must always be exactly the renderers whose object
    /// is active in the hierarchy, whatever is switched, moved, copied and destroyed, and in whatever order.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shown_renderers_are_exactly_those_active_in_the_hierarchy(int seed)
    {
        var objects = new List<GameObject>();
        using var world = new TestWorld(() =>
        {
            for (var i = 0; i < 12; i++)
            {
                // Every third object is a root and the others hang under the one before: R0 holds
                // R1, which holds R2, and R3 starts anew.
                var go = new GameObject($"R{i}", i > 0 && i % 3 != 0 ? objects[i - 1].transform : null);
                go.AddComponent<MeshRenderer>();
                objects.Add(go);
            }
        });
        var random = new Random(seed);
        for (var step = 0; step < 400; step++)
        {
            // Destroyed objects stay in this list until the ! operator reports them as gone, so
            // they are dropped before one is picked.
            objects.RemoveAll(o => !o);
            var pick = objects[random.Next(objects.Count)];
            switch (random.Next(5))
            {
                case 0: pick.SetActive(!pick.activeSelf); break;
                case 1:
                    var to = objects[random.Next(objects.Count)];
                    // Moving an object under itself or its own descendant would close a loop in
                    // the hierarchy, so such picks are passed over.
                    if (!IsWithin(to.transform, pick.transform)) pick.transform.SetParent(random.Next(4) == 0 ? null : to.transform);
                    break;
                case 2: objects.Add(GameObject.Instantiate(pick, objects[random.Next(objects.Count)].transform)); break;
                // Taking only childless objects, and only while more than six are listed, keeps
                // the list from running empty.
                case 3: if (objects.Count > 6 && pick.transform.childCount == 0) GameObject.Destroy(pick); break;
                default: world.host.Frame(); break;
            }
            var registry = world.host.world.registry;
            var active = registry.renderers.Where(r => r.gameObject.activeInHierarchy).ToHashSet();
            Assert.True(active.SetEquals(registry.shownRenderers), $"step {step}");
            // Set comparison ignores repeats, so a renderer listed twice shows only in this count.
            Assert.Equal(registry.shownRenderers.Count, registry.shownRenderers.Distinct().Count());
        }
    }

    private static bool IsWithin(Transform t, Transform root)
    {
        // The walk starts at the transform itself, so an object counts as within itself.
        for (var p = t; p is not null; p = p.parent)
            if (p == root) return true;
        return false;
    }
}
