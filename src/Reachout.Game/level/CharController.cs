using System.Collections;
using System.Numerics;
using Reachout.Engine.Animation;
using Reachout.Engine.Scene;
using Reachout.Engine.Time;
using Reachout.Engine.UI;
using Reachout.Game.art.character;
using Reachout.Game.state;

namespace Reachout.Game.level;

/// <summary>
/// The character: body and face animations, the idea bubble, the result animation and, one
/// second after it, the request for the result panel. Forwards frame work to its arm.
/// </summary>
public class CharController : Behaviour
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Sorting order of a character dressed by itself (one made without its parts).</summary>
    public const int DefaultSortingOrder = 6;

    public HandControl? hand;
    public SkeletonAnimation sa = null!;
    public SkeletonAnimation saFace = null!;
    public GameObject[] objectDisable = [];
    public Vector2 originPosAnimChar;
    public GameObject? effectAfterLose;
    public int nameFaceDefault = 1;

    /// <summary>The default face's animation name ("default_" and the number), made once per number.</summary>
    public string DefaultFaceName => DefaultFaceNames.GetValueOrDefault(nameFaceDefault) ?? MakeDefaultFaceName(nameFaceDefault);

    private static readonly Dictionary<int, string> DefaultFaceNames = new();

    private static string MakeDefaultFaceName(int n) => DefaultFaceNames[n] = "default_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public int loseFace;
    public Animator? animIdea;
    public Vector3 posTemp;

    private Action<TrackEntry>? _complete, _completeFace;

    protected override void Awake()
    {
        _resultDelay = PrepareRoutine();
        if (!sa.IsAlive() || !saFace.IsAlive()) DressSelf();
        if (!hand.IsAlive()) hand = GetComponentInChildren<HandControl>(true);
        if (hand.IsAlive()) hand.OnAwake();
    }

    // A character placed without body and face objects gets its own, so it always shows and plays.
    private void DressSelf()
    {
        var body = new GameObject("body");
        body.Transform.SetParent(Transform, false);
        var face = new GameObject("face");
        face.Transform.SetParent(body.Transform, false);
        Dress(body, face, null, DefaultSortingOrder);
    }

    /// <summary>Dresses the character's body and face (and idea bubble, hidden when it plays) in the skins of a catalogue.</summary>
    public void Dress(GameObject body, GameObject face, GameObject? idea, int sortingOrder, ShopData? skins = null)
    {
        (sa, saFace) = CharacterRig.Dress(body, face, idea, sortingOrder, skins);
        if (idea.IsAlive() && Array.IndexOf(objectDisable, idea) < 0) objectDisable = [.. objectDisable, idea];
    }

    public void OnStart()
    {
        _complete ??= Complete;
        _completeFace ??= CompleteFace;
        sa.AnimationState.Complete -= _complete;
        sa.AnimationState.Complete += _complete;
        saFace.AnimationState.Complete -= _completeFace;
        saFace.AnimationState.Complete += _completeFace;
        PlayAnim("idle", true);
        PlayAnimFace(DefaultFaceName, true);
        for (var i = 0; i < objectDisable.Length; i++)
            if (objectDisable[i].IsAlive() && objectDisable[i].Name == "CanvasIdea")
                animIdea = objectDisable[i].GetComponent<Animator>();
        if (hand.IsAlive()) hand.OnStart();
        var p = sa.Transform.Position;
        originPosAnimChar = new Vector2(p.X, p.Y);
        if (effectAfterLose.IsAlive()) effectAfterLose.SetActive(false);
    }

    public void OnUpdate(float deltaTime) { if (hand.IsAlive()) hand.OnUpdate(deltaTime); }

    public void OnFixedUpdate(float deltaTime) { if (hand.IsAlive()) hand.OnFixedUpdate(deltaTime); }

    public void PlayAnim(string nameAnim, bool loop) => Play(sa, nameAnim, loop);

    public void PlayAnimFace(string nameAnim, bool loop) => Play(saFace, nameAnim, loop);

    public void PlayCloseIdea() { if (animIdea.IsAlive()) animIdea.Play(IdeaBubbleArt.CloseState); }

    /// <summary>Starts the win or loss animation of the body.</summary>
    public void Result(string nameAnim, bool loop)
    {
        sa.Transform.Position = new Vector3(originPosAnimChar.X, originPosAnimChar.Y, 0);
        var local = sa.Transform.LocalPosition;
        posTemp = new Vector3(local.X, local.Y, -0.1f);
        PlayAnim(nameAnim, loop);
        for (var i = 0; i < objectDisable.Length; i++) { if (objectDisable[i].IsAlive()) objectDisable[i].SetActive(false); }
        if (nameAnim.Contains("finishToLose") && effectAfterLose.IsAlive()) effectAfterLose.SetActive(true);
    }

    public void SetPosSaAfterResult() => sa.Transform.LocalPosition = posTemp;

    /// <summary>The body's completion listener: a result animation hands over to its loop and the delayed result.</summary>
    public void Complete(TrackEntry entry)
    {
        var after = entry.AnimationName switch
        {
            "finishToLose1" => "lose1",
            "finishToLose2" => "lose2",
            "finishToWin" => "win",
            _ => null,
        };
        if (after is null) return;
        SetPosSaAfterResult();
        PlayAnim(after, true);
        var win = entry.AnimationName == "finishToWin";
        // One kept delayed call shows the result; a second result while one waits takes its own.
        if (_resultDelay is { IsRunning: true }) StartCoroutine(DelayResult(win));
        else _resultDelay = StartCoroutine(_resultCall.Arm(win ? ShowWinAction : ShowLoseAction), _resultDelay ??= PrepareRoutine());
    }

    /// <summary>The face's completion listener: a lick hands over to the strain while held, else to the default face.</summary>
    public void CompleteFace(TrackEntry entry)
    {
        if (entry.AnimationName != "liemmep") return;
        var joystick = FixedJoystick.instance;
        if (joystick.IsAlive() && joystick.isUpMouse) PlayAnimFace("khochiu", false);
        else PlayAnimFace(DefaultFaceName, true);
    }

    // Made with the level, so that showing its result makes nothing new.
    private readonly DelayedCall _resultCall = new(OneSecond);
    private Routine? _resultDelay;
    private static readonly Action ShowWinAction = ShowWin, ShowLoseAction = ShowLose;

    private static void ShowWin() => ShowResult(true);

    private static void ShowLose() => ShowResult(false);

    private static void ShowResult(bool win)
    {
        var level = LevelManager.instance;
        if (!level.IsAlive()) return;
        if (win) level.DisplayWin();
        else level.DisplayLose();
    }

    private IEnumerator DelayResult(bool win)
    {
        yield return OneSecond;
        var level = LevelManager.instance;
        if (!level.IsAlive()) yield break;
        if (win) level.DisplayWin();
        else level.DisplayLose();
    }

    // A name the skeleton lacks (a level's typo) is logged and leaves the current animation playing.
    private void Play(SkeletonAnimation skeleton, string name, bool loop)
    {
        if (!skeleton.AnimationState.HasAnimation(name))
        {
            GameObject.World.Log.Error($"character {GameObject.Name}: no animation \"{name}\" on {skeleton.Data?.Name}");
            return;
        }
        skeleton.SetAnimation(name, loop);
        skeleton.Refresh();
    }
}
