using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Game.art.looks;

/// <summary>The tutorial hand taps its spot over and over: it presses in, and a ring spreads and fades from the fingertip.</summary>
public sealed class PointerTap : Behaviour
{
    public const float Period = 1.2f;

    public Transform? hand;
    public SpriteRenderer? ring;

    private Vector3 _home;

    protected override void Start()
    {
        if (hand.IsAlive()) _home = hand.LocalPosition;
    }

    protected override void Update()
    {
        var t = GameObject.World.Time.UnscaledTime / Period % 1f;
        // Press over the first third, lift over the second, rest for the last.
        var press = t < 0.33f ? t / 0.33f : t < 0.66f ? 1f - (t - 0.33f) / 0.33f : 0f;
        if (hand.IsAlive())
        {
            hand.LocalPosition = _home + new Vector3(0.08f, -0.1f, 0) * (1f - press);
            var s = 1f - 0.08f * press;
            hand.LocalScale = new Vector3(s, s, 1);
        }
        if (!ring.IsAlive()) return;
        var grow = t < 0.33f ? 0f : MathF.Min(1f, (t - 0.33f) / 0.5f);
        var size = 0.3f + 0.5f * grow;
        ring.Size = new Vector2(size, size);
        ring.Color = new Color(1, 1, 1, t < 0.33f ? 0f : 1f - grow);
    }
}
