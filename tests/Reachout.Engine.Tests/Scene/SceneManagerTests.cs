/*
 * Covers switching scenes and creating resources by name. Scenes are registered with a builder,
 * LoadNow puts the first in place at once, and LoadScene or LoadSceneAsync then replaces it when
 * the host steps. The tests find out which scene is live by looking up objects its builder made.
 * Resources come from the same world, through a prefix provider that may decline a name.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Scene;

public class SceneManagerTests
{
    [Fact]
    public void An_async_load_holds_activation_until_allowed_and_carries_survivors_over()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register("first", () => new GameObject("first-thing"));
        scenes.Register("second", () => new GameObject("second-thing"));
        scenes.LoadNow("first");
        var keeper = new GameObject("keeper");
        // Exempts the keeper from the clean-up that removes the objects of "first" on the switch.
        keeper.DontDestroyOnLoad();
        var firstThing = GameObject.Find("first-thing");

        var op = scenes.LoadSceneAsync("second");
        // Must be set before a frame runs, since the load could otherwise activate during the
        // frames below.
        op.AllowSceneActivation = false;
        host.Frames(20);
        Assert.False(op.IsDone);
        // A held load stops at 0.9; the last tenth is reported only once the scene has switched.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.Equal("first", scenes.ActiveSceneName);
        Assert.True(firstThing != null);

        op.AllowSceneActivation = true;
        // One frame is enough because loading has finished and only activation was outstanding.
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("second", scenes.ActiveSceneName);
        Assert.True(firstThing == null);
        Assert.True(keeper != null);
        Assert.NotNull(GameObject.Find("second-thing"));
    }

    [Fact]
    public void An_immediate_load_switches_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("a", () => new GameObject("in-a"));
        host.World.Scenes.Register("b", () => new GameObject("in-b"));
        host.World.Scenes.LoadNow("a");
        host.World.Scenes.LoadScene("b");
        // LoadScene merely queues the switch, so the old scene is still whole until the frame
        // ends.
        Assert.NotNull(GameObject.Find("in-a"));
        host.Frame();
        Assert.Null(GameObject.Find("in-a"));
        Assert.NotNull(GameObject.Find("in-b"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switched_in_scene_has_started_before_its_first_frame_is_drawn(bool async)
    {
        // The host draws after each step: a scene that switched in at the end of a step must not
        // be drawn as built, before its Start has set it up.
        var host = new HeadlessHost();
        host.World.Scenes.Register("a", () => new GameObject("in-a"));
        StartMarker? marker = null;
        host.World.Scenes.Register("b", () => marker = new GameObject("in-b").AddComponent<StartMarker>());
        host.World.Scenes.LoadNow("a");
        if (async) host.World.Scenes.LoadSceneAsync("b");
        else host.World.Scenes.LoadScene("b");
        // Stops after the step in which the builder ran, which is the moment a host would draw.
        // Start must have run by then, while the first Update belongs to the next frame.
        host.RunUntil(() => marker != null, 5f);
        Assert.True(marker!.Started);
        Assert.Equal(0, marker.Updates);
        host.Frame();
        Assert.Equal(1, marker.Updates);
    }

    /// <summary>
    /// Tells "built" from "started" and counts updates, so the test can see where in the switch a
    /// step ended.
    /// </summary>
    private sealed class StartMarker : Behaviour
    {
        public bool Started;
        public int Updates;

        protected override void Start() => Started = true;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void Unknown_scenes_and_resources_are_refused_by_name()
    {
        var host = new HeadlessHost();
        // The refusal comes from the call itself, not from a later frame, so the caller's stack
        // shows who asked.
        var e = Assert.Throws<ArgumentException>(() => host.World.Scenes.LoadScene("nowhere"));
        Assert.Contains("nowhere", e.Message);
        var k = Assert.Throws<KeyNotFoundException>(() => host.World.Resources.Instantiate("AllLevel/level999"));
        Assert.Contains("AllLevel/level999", k.Message);
    }

    [Fact]
    public void A_prefix_provider_serves_a_family_of_resources_under_a_parent()
    {
        var host = new HeadlessHost();
        // The provider gets the text after the prefix: "2" yields a builder for "level2", while
        // "4" yields null, which means the resource does not exist.
        host.World.Resources.RegisterPrefix("AllLevel/level", n => int.TryParse(n, out var i) && i <= 3 ? () => new GameObject("level" + i) : null);
        var parent = new GameObject("parent");
        var made = host.World.Resources.Instantiate("AllLevel/level2", parent.Transform);
        Assert.Equal("level2", made.Name);
        Assert.Same(parent.Transform, made.Transform.Parent);
        // Has must ask the provider too; a matching prefix alone is not enough.
        Assert.False(host.World.Resources.Has("AllLevel/level4"));
    }
}
