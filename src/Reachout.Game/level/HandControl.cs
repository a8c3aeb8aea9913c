using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.audio;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.level;

/// <summary>
/// The hand at the end of the character's elastic arm: it follows the finger's movement, stopped by
/// walls; catches targets by their tag; picks up the gift; loses on hazards; and when the finger is
/// lifted with a catch, takes the arm in and returns to the start point, where the level is decided.
/// Driven by the character's calls; the engine calls it only for its collider's contacts.
/// </summary>
public sealed partial class HandControl : Behaviour, ISpritesShown
{
    /// <summary>
    /// Speeds are in units a second and are multiplied by the step time: a step of 0.02 s takes in
    /// 0.2 units.
    /// </summary>
    public const float TakeInSpeed = 10f;
    public const float SteerSpeed = 15f;
    public const float ReturnSpeed = 10f;
    public const float PivotSpeed = 3f;
    /// <summary>
    /// Counts of rope pieces at which the arm changes colour; ApplyLengthColour holds the full
    /// ranges.
    /// </summary>
    public const int WarnPieces = 70;
    public const int DangerPieces = 100;

    public Rope? _ropeEntity;
    public Transform? hand;
    public FixedJoystick? joystick;
    public static HandControl? instance;
    public Collider2D? box;
    /// <summary>
    /// Set when the rope is in. It ends the steering and take-in steps and starts the return in
    /// OnUpdate.
    /// </summary>
    public bool isMovePointStart;
    public LevelManager? _levelmanager;
    public LineRenderer? ropeLite;
    public Transform? posOriginal;
    public GameObject? hero;
    public GameObject? backEnd;
    public Color colorRed = Color.FromHex("#ff8a5c");
    public Color colorHand = Color.FromHex("#f4c9a0");
    public MusicController? soundController;
    /// <summary>
    /// The hand's position at OnStart, where it is put back when the arm grows too long.
    /// </summary>
    public Vector2 originHand;
    public GameObject? childOfHand;
    public bool dropChildOfHand;
    public int maxPiece;
    /// <summary>
    /// Stays true once the take-in has begun, so that BeginTakeIn runs once and hazards, gifts and
    /// lost contacts no longer count.
    /// </summary>
    public bool handGetBack;
    public Vector3 posEnd;
    public float rotationOffset;
    public Transform? pivot;
    public Vector3 targetPos;
    public GameObject? currentObj;
    /// <summary>
    /// Raised by contacts and lowered when a target is left; EndDecision compares it with the
    /// level's countObjectWin.
    /// </summary>
    public int countCatch;

    /// <summary>The hand's picture while reaching and while holding (optional).</summary>
    public SpriteRenderer? handPicture;
    public Sprite? spriteOpen;
    public Sprite? spriteClosed;

    private LevelManager? Level => _levelmanager.IsAlive() ? _levelmanager : LevelManager.instance;

    private float _armWidth;
    private readonly PullRoute _pull = new();

    public void OnAwake()
    {
        instance = this;
        if (!ropeLite.IsAlive()) return;
        ropeLite.SortingOrder = 0;
        var p = ropeLite.Transform.Position;
        ropeLite.Transform.Position = new Vector3(p.X, p.Y, 0);
    }

    public void OnStart()
    {
        if (!joystick.IsAlive()) joystick = FixedJoystick.instance;
        maxPiece = _ropeEntity.IsAlive() ? _ropeEntity.MaxPieceCount : 0;
        // Room for every piece the arm may list, made while the level starts rather than as it grows.
        Level?.lstPiece.EnsureCapacity(maxPiece);
        PrepareMover();
        // Room for what the hand catches or pulls in, so that catching it in play makes nothing new.
        if (posOriginal.IsAlive()) posOriginal.EnsureChildCapacity(posOriginal.ChildCount + 1);
        if (backEnd.IsAlive()) backEnd.Transform.EnsureChildCapacity(backEnd.Transform.ChildCount + 1);
        SetArmColor(colorHand);
        soundController = MusicController.instance;
        var p = Transform.Position;
        originHand = new Vector2(p.X, p.Y);
        ShowHolding(false);
        _armWidth = ropeLite.IsAlive() ? ropeLite.Width : 0f;
    }

    /// <summary>Each frame: the return to the start point and, once there, the decision.</summary>
    public void OnUpdate(float deltaTime)
    {
        PulseLongArm();
        if (!isMovePointStart) return;
        if (hand.IsAlive() && posOriginal.IsAlive()) hand.Rotation = LerpAngle(hand.Rotation, posOriginal.Rotation, 0.15f);
        var level = Level;
        if (!level.IsAlive() || !level.pointStart.IsAlive()) return;
        var target = Motion.Flat(level.pointStart.Position);
        var pulled = DataParam.isDone == 2;
        var moving = pulled ? (backEnd.IsAlive() ? backEnd.Transform : null) : Transform;
        if (!moving.IsAlive()) return;
        var at = Motion.Flat(moving.Position);
        if (Vector2.Distance(at, target) > 0.01f)
        {
            var step = ReturnSpeed * deltaTime;
            var next = pulled ? _pull.Walk(at, step) : Motion.MoveTowards(at, target, step);
            moving.Position = new Vector3(next, moving.Position.Z);
            return;
        }

        var game = GameController.instance;
        if (game.IsAlive() && game.CheckResultPanel()) return;
        EndDecision(level);
    }

    /// <summary>Each physics step: the take-in, else steering and the arm's colour and length rules.</summary>
    public void OnFixedUpdate(float deltaTime)
    {
        var level = Level;
        if (joystick.IsAlive() && !joystick.isUpMouse && DataParam.isDone != 0 && level.IsAlive() && level._stateLevel != Statelevel.lose)
        {
            TakeInStep(level, deltaTime);
        }

        if (DataParam.isDrag || isMovePointStart) return;
        RotatePlayer(deltaTime);
        ApplyLengthColour();
    }

    private void TakeInStep(LevelManager level, float deltaTime)
    {
        DataParam.isDrag = true;
        joystick!.Enabled = false;
        if (level.hint.IsAlive() && level.hint.GameObject.ActiveSelf)
        {
            level.hint.GameObject.SetActive(false);
            if (level.tut.IsAlive()) level.tut.SetActive(false);
        }

        if (isMovePointStart) return;
        if (!handGetBack) BeginTakeIn(level);
        var kind = DataParam.isDone;
        var pulling = kind == 2 && backEnd.IsAlive();
        if (pulling) PullStep(deltaTime);
        else { if (_ropeEntity.IsAlive()) _ropeEntity.TakeIn(TakeInSpeed * deltaTime, kind == 2 ? RopeEnd.Anchor : RopeEnd.End); }
        var left = level.GetLstPiece();
        if (kind != 2 && left <= 0) isMovePointStart = true;
        if (kind == 2 && (left <= 1 || (pulling && _pull.Arrived)))
        {
            isMovePointStart = true;
            if (level.pointStart.IsAlive()) _pull.BeginReturn(Motion.Flat(level.pointStart.Position));
        }
    }

    // The arm takes the body in: it travels along the arm's way round its bends, and the arm follows it.
    private void PullStep(float deltaTime)
    {
        var t = backEnd!.Transform;
        var next = _pull.Walk(Motion.Flat(t.Position), TakeInSpeed * deltaTime);
        t.Position = new Vector3(next, t.Position.Z);
    }

    private void BeginTakeIn(LevelManager level)
    {
        if (box.IsAlive()) box.IsTrigger = true;
        if (soundController.IsAlive()) soundController.SoundTouchWinObject();
        handGetBack = true;
        if (level.charController.IsAlive()) level.charController.PlayCloseIdea();
        switch (DataParam.isDone)
        {
            case 1:
                if (currentObj.IsAlive()) Carry(currentObj);
                break;
            case 2:
                if (hero.IsAlive() && backEnd.IsAlive()) hero.Transform.SetParent(backEnd.Transform, worldPositionStays: true);
                if (backEnd.IsAlive()) _pull.Begin(Motion.Flat(backEnd.Transform.Position), (_ropeEntity.IsAlive() ? _ropeEntity.Path : null), GameObject.World.Physics, Transform);
                break;
        }

        if (childOfHand.IsAlive() && dropChildOfHand)
        {
            childOfHand.Transform.SetParent(null, worldPositionStays: true);
            if (currentObj.IsAlive()) childOfHand.Transform.Position = currentObj.Transform.Position;
        }
    }

    /// <summary>Attaches a caught target to the hold point, its collider off, drawn in front.</summary>
    private void Carry(GameObject target)
    {
        if (posOriginal.IsAlive())
        {
            target.Transform.SetParent(posOriginal, worldPositionStays: false);
            target.Transform.LocalPosition = Vector3.Zero;
        }

        var collider = target.GetComponent<Collider2D>();
        if (collider.IsAlive()) collider.Enabled = false;
        var sprite = target.GetComponent<SpriteRenderer>();
        if (sprite.IsAlive()) sprite.SortingOrder = 12;
    }

    private void EndDecision(LevelManager level)
    {
        if (ArmColor != colorHand) SetArmColor(colorHand);
        // Decided once: the hand waits at home for the result panel, and asking again every frame would start a routine a frame.
        if (level._stateLevel is Statelevel.win or Statelevel.lose) return;
        var game = GameController.instance;
        if (countCatch < level.countObjectWin)
        {
            if (game.IsAlive()) game._loseObjectTemp = new ObjectLose { loseAnimName = "finishToLose1" };
            level.CheckState(1);
        }
        else
        {
            level.CheckState(2);
        }
    }

    private void ApplyLengthColour()
    {
        var n = CountRopePieces();
        var c = ArmColor;
        // With maxPiece at 120: up to 69 pieces the normal colour, 70 to 99 colorRed, 100 to 118
        // Color.Red, and from 119 the arm is cleared and the hand starts again from originHand.
        // Cyan, the colour of a catch, is kept through the first three ranges, so a warning does
        // not hide it.
        if (n < WarnPieces)
        {
            if (c == colorRed || c == Color.Red) SetArmColor(colorHand);
        }
        else if (n < DangerPieces)
        {
            if (c != colorRed && c != Color.Cyan) SetArmColor(colorRed);
        }
        else if (n < maxPiece - 1)
        {
            if (c != Color.Red && c != Color.Cyan) SetArmColor(Color.Red);
        }
        else
        {
            ClearAllRope();
            Transform.Position = new Vector3(originHand, 0);
        }
    }

    // A long arm warns by its pulse as well as by its colour.
    private void PulseLongArm()
    {
        if (!ropeLite.IsAlive() || _armWidth <= 0f) return;
        var c = ropeLite.Color;
        var warning = !DataParam.isDrag && (c == colorRed || c == Color.Red);
        var pulse = warning ? 1f + 0.18f * MathF.Sin(GameObject.World.Time.Time * 12f) : 1f;
        ropeLite.Width = _armWidth * pulse;
    }

    /// <summary>Destroys the listed rope pieces; the level un-outlines its boxes and empties the list.</summary>
    public void ClearAllRope()
    {
        var level = Level;
        if (!level.IsAlive()) return;
        var pieces = level.lstPiece;
        for (var i = 0; i < pieces.Count; i++) Destroy(pieces[i]);
        level.ClearWhenDieRope();
    }

    public int CountRopePieces() => _ropeEntity.IsAlive() ? _ropeEntity.PieceCount : 0;

    public void SetJoystick(FixedJoystick _joystick) => joystick = _joystick;

    /// <summary>The arm's colour (white when the hand has no arm renderer).</summary>
    public Color ArmColor => ropeLite.IsAlive() ? ropeLite.Color : Color.White;

    private void SetArmColor(Color c)
    {
        if (ropeLite.IsAlive()) ropeLite.Color = c;
    }

    public void AddSpritesShown(List<Sprite> sprites)
    {
        if (spriteOpen is not null) sprites.Add(spriteOpen);
        if (spriteClosed is not null) sprites.Add(spriteClosed);
    }

    /// <summary>Dresses the hand and the arm in a skin: its open and closed pictures and the arm's colour.</summary>
    public void Dress(Sprite open, Sprite closed, Color arm)
    {
        var holding = handPicture.IsAlive() && spriteClosed != null && ReferenceEquals(handPicture.Sprite, spriteClosed);
        spriteOpen = open;
        spriteClosed = closed;
        ShowHolding(holding);
        if (ArmColor == colorHand) SetArmColor(arm);
        colorHand = arm;
    }

    private void ShowHolding(bool holding)
    {
        if (!handPicture.IsAlive()) return;
        var sprite = holding ? spriteClosed : spriteOpen;
        if (sprite != null) handPicture.Sprite = sprite;
    }

    internal static float LerpAngle(float from, float to, float t)
    {
        // Brings the difference into -180 up to but not including 180, so the turn takes the short
        // way. From 350 to 10: -340 + 540 = 200, less 180 gives 20. The result is not wrapped, so
        // a full step ends at 370.
        var d = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + d * Math.Clamp(t, 0f, 1f);
    }
}
