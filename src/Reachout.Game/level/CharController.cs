using System.Collections;
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Engine.Time;
using Reachout.Engine.UI;

namespace Reachout.Game.level;

/// <summary>
/// The character: body and face animations, the idea bubble, the result animation and, one
/// second after it, the request for the result panel. Forwards frame work to its arm.
/// (The character's animation issue completes the skeletons and skins.)
/// </summary>
public class CharController : Behaviour
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    public HandControl? hand;
    public CharAnimationTrack sa = null!;
    public CharAnimationTrack saFace = null!;
    public GameObject[] objectDisable = [];
    public Vector2 originPosAnimChar;
    public GameObject? effectAfterLose;
    public int nameFaceDefault = 1;
    public int loseFace;
    public Animator? animIdea;
    public Vector3 posTemp;

    private Action<string>? _complete, _completeFace;

    protected override void Awake()
    {
        sa ??= GameObject.AddComponent<CharAnimationTrack>();
        saFace ??= GameObject.AddComponent<CharAnimationTrack>();
        if (hand == null) hand = GetComponentInChildren<HandControl>(true);
        hand?.OnAwake();
    }

    public void OnStart()
    {
        _complete ??= Complete;
        _completeFace ??= CompleteFace;
        sa.Complete -= _complete;
        sa.Complete += _complete;
        saFace.Complete -= _completeFace;
        saFace.Complete += _completeFace;
        PlayAnim("idle", true);
        PlayAnimFace("default_" + nameFaceDefault, true);
        for (var i = 0; i < objectDisable.Length; i++)
            if (objectDisable[i] != null && objectDisable[i].Name == "CanvasIdea")
                animIdea = objectDisable[i].GetComponent<Animator>();
        hand?.OnStart();
        var p = sa.Transform.Position;
        originPosAnimChar = new Vector2(p.X, p.Y);
        effectAfterLose?.SetActive(false);
    }

    public void OnUpdate(float deltaTime) => hand?.OnUpdate(deltaTime);

    public void OnFixedUpdate(float deltaTime) => hand?.OnFixedUpdate(deltaTime);

    public void PlayAnim(string nameAnim, bool loop) => sa.SetAnimation(nameAnim, loop);

    public void PlayAnimFace(string nameAnim, bool loop) => saFace.SetAnimation(nameAnim, loop);

    public void PlayCloseIdea() => animIdea?.Play("canvasideaclose");

    /// <summary>Starts the win or loss animation of the body.</summary>
    public void Result(string nameAnim, bool loop)
    {
        sa.Transform.Position = new Vector3(originPosAnimChar.X, originPosAnimChar.Y, 0);
        var local = sa.Transform.LocalPosition;
        posTemp = new Vector3(local.X, local.Y, -0.1f);
        PlayAnim(nameAnim, loop);
        for (var i = 0; i < objectDisable.Length; i++) objectDisable[i]?.SetActive(false);
        if (nameAnim.Contains("finishToLose") && effectAfterLose != null) effectAfterLose!.SetActive(true);
    }

    public void SetPosSaAfterResult() => sa.Transform.LocalPosition = posTemp;

    private void Complete(string name)
    {
        var after = name switch
        {
            "finishToLose1" => "lose1",
            "finishToLose2" => "lose2",
            "finishToWin" => "win",
            _ => null,
        };
        if (after is null) return;
        SetPosSaAfterResult();
        PlayAnim(after, true);
        StartCoroutine(DelayResult(name == "finishToWin"));
    }

    private void CompleteFace(string name)
    {
        if (name != "liemmep") return;
        var joystick = FixedJoystick.instance;
        if (joystick != null && joystick!.isUpMouse) PlayAnimFace("khochiu", false);
        else PlayAnimFace("default_" + nameFaceDefault, true);
    }

    private IEnumerator DelayResult(bool win)
    {
        yield return OneSecond;
        var level = LevelManager.instance;
        if (level == null) yield break;
        if (win) level!.DisplayWin();
        else level!.DisplayLose();
    }
}
