using System.Numerics;
using Reachout.Engine.Kits.Joystick;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.content;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.autoplay;

/// <summary>
/// Plays the live level as a player would, through the real joystick: touches down near the
/// joystick's home, drags the hand along a path at a finger's pace, holds still where the path
/// says to wait (and while the hand catches up), lifts and touches again when the finger would
/// leave the screen while nothing is held, and lets go at the end. <see cref="Step"/> is called once
/// a frame before the world steps; <see cref="Report"/> tells the outcome, read from the level
/// manager's state and the hazard the gameplay controller kept.
/// </summary>
public sealed class LevelBot
{
    /// <summary>The finger's pace in world units a second.</summary>
    public const float FingerSpeed = 5f;

    /// <summary>How near the hand must come to a path point before the finger goes on.</summary>
    public const float CatchUpDistance = 0.08f;
    public const float CatchUpTimeout = 0.6f;

    /// <summary>Longest play; a level that takes longer is reported stuck.</summary>
    public const float PlayTimeout = 60f;

    /// <summary>How long the bot waits for something to happen once its finger is up for good.</summary>
    public const float DecideTimeout = 4f;

    private readonly World _world;
    private readonly IReadOnlyList<HintPoint> _path;
    private readonly Transform? _chase;
    private readonly Vector2[] _moves;

    private int _next = 1;
    private bool _pressed;
    private int _pressFrames;
    private int _pressTries;
    private Vector2 _pressScreen;
    private Vector2 _handAtPress;
    private Vector2 _aim;
    private Vector2 _finger;
    private float _waitLeft;
    private float _catchUp;
    private float _idle;
    private bool _letGo;

    /// <summary>A bot that plays along the path (the first point is where the hand starts).</summary>
    public LevelBot(World world, IReadOnlyList<HintPoint> path, Transform? chase = null)
    {
        _world = world;
        _path = path;
        _chase = chase;
        _moves = new Vector2[path.Count + 1];
    }

    /// <summary>A bot that plays the level's hint line.</summary>
    public static LevelBot ForLevel(World world, LevelFile level) => new(world, level.Hint);

    public BotReport Report { get; private set; } = new(BotOutcome.Playing, "", 0f);

    public bool Done => Report.Outcome != BotOutcome.Playing;

    /// <summary>How many times the finger touched down.</summary>
    public int Touches { get; private set; }

    /// <summary>One frame of the player's finger, dt seconds after the last.</summary>
    public void Step(float dt)
    {
        if (Done) return;
        var seconds = Report.Seconds + dt;
        Report = Report with { Seconds = seconds };
        var level = LevelManager.instance;
        var hand = HandControl.instance;
        var joystick = FixedJoystick.instance;
        var camera = Camera.Main;
        if (!level.IsAlive() || !hand.IsAlive() || !joystick.IsAlive() || !camera.IsAlive())
        {
            if (seconds > 2f) Finish(BotOutcome.Stuck, "no level in play (level, hand, joystick or camera missing)");
            return;
        }

        if (level._stateLevel == Statelevel.win)
        {
            Finish(BotOutcome.Won, "");
            return;
        }
        if (level._stateLevel == Statelevel.lose)
        {
            Finish(BotOutcome.Lost, LossReason.Of((GameController.instance.IsAlive() ? GameController.instance._loseObjectTemp : null), hand.countCatch, level.countObjectWin));
            return;
        }
        if (seconds > PlayTimeout)
        {
            Finish(BotOutcome.Stuck, $"not decided after {PlayTimeout:0} s; {Holding(hand, level)}");
            return;
        }
        if (GameController.instance.IsAlive(out var game) && game.CheckPanelActive()) return;

        if (DataParam.isDrag)
        {
            // Taking in or returning: the finger is up (a late release is ignored by the joystick).
            if (_pressed) Release();
            return;
        }

        if (!_pressed)
        {
            if (_letGo || (_next >= _path.Count && !_chase.IsAlive()))
            {
                _idle += dt;
                if (_idle > DecideTimeout) Finish(BotOutcome.Stuck, $"finger lifted at the end of the path; {Holding(hand, level)}");
                return;
            }
            Press(hand, joystick, camera);
            return;
        }

        if (!joystick.isUpMouse)
        {
            // The touch met something else (a button); touch down elsewhere.
            if (++_pressFrames > 2) Release();
            return;
        }

        Drag(hand, camera, dt);
    }

    private void Drag(HandControl hand, Camera camera, float dt)
    {
        if (_waitLeft > 0f)
        {
            _waitLeft -= dt;
            return;
        }

        var handAt = Motion.Flat(hand.Transform.Position);
        Vector2 target;
        if (_next < _path.Count)
        {
            target = _path[_next].At;
            if (_aim == target)
            {
                if (Vector2.Distance(handAt, target) > CatchUpDistance && _catchUp < CatchUpTimeout)
                {
                    _catchUp += dt;
                    return;
                }
                _catchUp = 0f;
                _waitLeft = _path[_next].Wait;
                _next++;
                if (_next >= _path.Count && !_chase.IsAlive())
                {
                    if (_waitLeft <= 0f) LetGo();
                    return;
                }
                if (_waitLeft > 0f) return;
                target = _next < _path.Count ? _path[_next].At : Motion.Flat(_chase!.Position);
            }
        }
        else if (_chase.IsAlive()) target = Motion.Flat(_chase.Position);
        else
        {
            LetGo();
            return;
        }

        _aim = Motion.MoveTowards(_aim, target, FingerSpeed * dt);
        var finger = _pressScreen + camera.WorldToScreen(_aim) - camera.WorldToScreen(_handAtPress);
        var screen = Screen;
        if (!FingerPlan.OnScreen(finger, screen))
        {
            if (DataParam.isDone == 0)
            {
                // Out of room with nothing held: lift, and touch again from where the hand is.
                Release();
                return;
            }
            finger = Vector2.Clamp(finger, new Vector2(FingerPlan.Margin), screen - new Vector2(FingerPlan.Margin));
        }
        _finger = finger;
        _world.Pointer.Move(finger);
    }

    private void Press(HandControl hand, FixedJoystick joystick, Camera camera)
    {
        var handAt = Motion.Flat(hand.Transform.Position);
        var from = camera.WorldToScreen(handAt);
        var n = 0;
        for (var i = _next; i < _path.Count; i++) _moves[n++] = camera.WorldToScreen(_path[i].At) - from;
        var preferred = Preferred(joystick, _pressTries++);
        var q = FingerPlan.PressPoint(preferred, _moves.AsSpan(0, n), Screen, out _);
        _handAtPress = handAt;
        _aim = handAt;
        _pressScreen = q;
        _finger = q;
        _pressed = true;
        _pressFrames = 0;
        Touches++;
        _world.Pointer.Press(q);
    }

    private void LetGo()
    {
        _letGo = true;
        Release();
    }

    private void Release()
    {
        _world.Pointer.Release(_finger);
        _pressed = false;
    }

    private void Finish(BotOutcome outcome, string reason)
    {
        if (_pressed && outcome == BotOutcome.Stuck) Release();
        Report = Report with { Outcome = outcome, Reason = reason };
    }

    // The joystick's home first, then a few other places a thumb goes when that one is taken.
    private Vector2 Preferred(FixedJoystick joystick, int attempt)
    {
        var screen = Screen;
        return (attempt % 3) switch
        {
            0 when joystick.rect.IsAlive() => JoystickBase.ScreenCentre(joystick.rect),
            1 => new Vector2(screen.X * 0.5f, screen.Y * 0.45f),
            _ => new Vector2(screen.X * 0.5f, screen.Y * 0.08f),
        };
    }

    private Vector2 Screen => new(_world.ScreenWidth, _world.ScreenHeight);

    private static string Holding(HandControl hand, LevelManager level) =>
        $"caught {hand.countCatch} of {level.countObjectWin}, hand at ({hand.Transform.Position.X:0.00}, {hand.Transform.Position.Y:0.00})";
}
