using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.audio;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.level;

/// <summary>
/// Everything of one level: its state, hazards, wrap boxes, targets, character, hint line,
/// tutorial pointer and gift. Driven by the gameplay controller's frame and physics step; runs
/// the timed win and loss sequences and keeps the live rope pieces.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public int indexSoundFinishToLose;
    public int indexSoundFinishToLose2;
    public int indexSoundFinishToWin;
    public int indexSoundPopupLose, indexSoundBtnLoseDisplay, indexSoundPopupWin, indexSoundBtnWinDisplay;
    public float maxZoomLose = 1;
    public float maxZoomWin = 1;
    public float speedZoom = 10;
    public float speedMoveCam = 1;
    public bool haveGift;
    public GameObject? giftObj;
    public CharController? charController;
    public Transform? centerWinZoom;
    public Transform? centerLoseZoom;
    public Transform? centerLoseZoom2;
    public static LevelManager? instance;
    public Statelevel _stateLevel;
    public List<GameObject?> lstPiece = new();
    public Transform? pointStart;
    public GameObject? boxlose;
    public GameObject? boxnormal;
    public GameObject? boxWin;
    public int countObjectWin;
    public LineRenderer? hint;
    public GameObject? tut;
    public Vector3[] lstPoshint = [];
    public GameController? _gamecontrol;
    public MusicController? _musiccontrol;
    public List<ObjectLose> objectLose = new();
    public List<BoxDetectedWrap> boxDetectedWrap = new();
    public List<ObjectShot> objectShot = new();
    public Vector2 posDuongDua;
    public Vector2 scaleDuongDua;

    private static SaveData Save => Datacontroller.instance!.saveData;

    public void OnStart()
    {
        if (!instance.IsAlive()) instance = this;
        PrepareOutcome();
        if (!_musiccontrol.IsAlive()) _musiccontrol = MusicController.instance;
        if (!_gamecontrol.IsAlive()) _gamecontrol = GameController.instance;

        var save = Save;
        var showHint = save.tut <= 2 && save.currentLevel <= 2;
        if (hint.IsAlive()) hint.GameObject.SetActive(showHint);
        if (tut.IsAlive()) tut.SetActive(showHint);

        StartCoroutine(DelayState(0));

        for (var i = 0; i < objectLose.Count; i++) objectLose[i].OnStart();
        for (var i = 0; i < objectShot.Count; i++) objectShot[i].OnStart();
        if (charController.IsAlive()) charController.OnStart();

        var taken = save.currentLevel >= 0 && save.currentLevel < save.takenGift.Count && save.takenGift[save.currentLevel];
        if (haveGift && giftObj.IsAlive() && !taken)
        {
            giftObj.SetActive(true);
            var s = giftObj.Transform.LocalScale;
            scaleDuongDua = new Vector2(s.X, s.Y);
        }
        else if (giftObj.IsAlive()) giftObj.SetActive(false);
    }

    /// <summary>The character's frame work, then, while the stretch is live, every hazard and shooter.</summary>
    public void OnUpdate(float deltaTime)
    {
        if (charController.IsAlive()) charController.OnUpdate(deltaTime);
        if (DataParam.isDrag) return;
        UpdateForLoseObject(deltaTime);
        UpdateForShotObject(deltaTime);
    }

    public void OnFixedUpdate(float deltaTime)
    {
        DuongDuaFunc(deltaTime);
        if (charController.IsAlive()) charController.OnFixedUpdate(deltaTime);
    }

    public void UpdateForLoseObject(float deltaTime)
    {
        for (var i = 0; i < objectLose.Count; i++) objectLose[i].OnUpdate(deltaTime);
    }

    public void UpdateForShotObject(float deltaTime)
    {
        for (var i = 0; i < objectShot.Count; i++) objectShot[i].OnUpdate(deltaTime);
    }

    /// <summary>Purges rope pieces that no longer exist, then lists the new one if given.</summary>
    public void SetLstPiece(GameObject? _obj)
    {
        // A piece taken off the arm is destroyed or kept inactive by the rope for reuse.
        lstPiece.RemoveAll(static p => !p.IsAlive() || !p.ActiveSelf);
        // A kept piece comes back to the arm as the same object: it is listed once.
        if (_obj.IsAlive() && !lstPiece.Contains(_obj)) lstPiece.Add(_obj);
    }

    public int GetLstPiece() => lstPiece.Count;

    /// <summary>The rope died: every box loses its outline and no piece is listed.</summary>
    public void ClearWhenDieRope()
    {
        SetOutlineAll(0);
        lstPiece.Clear();
    }

    private void SetOutlineAll(int index)
    {
        for (var i = 0; i < boxDetectedWrap.Count; i++) boxDetectedWrap[i].SetOutline(index);
    }

    /// <summary>Takes the gift bar marker's position as the flying gift's destination.</summary>
    public void SetPosForDuongDuaFly()
    {
        var marker = _gamecontrol.IsAlive() ? _gamecontrol.duongdua : null;
        if (!marker.IsAlive()) return;
        // The marker sits on a screen overlay: its world point is the one under its centre.
        var cam = Camera.Main;
        if (!cam.IsAlive()) return;
        posDuongDua = cam.ScreenToWorld(marker.ScreenRect.Center);
    }

    /// <summary>Flies a collected gift to the gift bar, shrinking it, and redraws the bar when it lands.</summary>
    public void DuongDuaFunc(float deltaTime)
    {
        if (!haveGift || !DataParam.duongduafly || !giftObj.IsAlive()) return;
        var t = giftObj.Transform;
        var p = t.Position;
        var moved = Motion.MoveTowards(new Vector2(p.X, p.Y), posDuongDua, 10f * deltaTime);
        t.Position = new Vector3(moved.X, moved.Y, p.Z);

        var s = Motion.MoveTowards(scaleDuongDua.X, 0.3f, 0.5f * deltaTime);
        scaleDuongDua = new Vector2(s, s);
        t.LocalScale = new Vector3(s, s, 0);

        if (Vector2.Distance(moved, posDuongDua) <= 0.1f)
        {
            giftObj.SetActive(false);
            if (_gamecontrol.IsAlive()) _gamecontrol.DisplayProcess();
            DataParam.duongduafly = false;
        }
    }
}
