/*
 * Plays the end of a level in two halves, half a second apart, from an outcome its callers have
 * already decided. CheckState runs the first half at once: it sets _stateLevel, requests a save,
 * zooms the camera and hides the hint. The second half then starts the character's result
 * animation, the sound and the vibration, and clears hazards off the stage. DelayState holds the
 * same two halves as a coroutine and also enters the begin state. The result panels come last,
 * when the character calls DisplayWin or DisplayLose.
 */
using Reachout.Engine.Scene;
using System.Collections;
using Reachout.Engine.Render;
using Reachout.Engine.Time;
using Reachout.Game.analytics;
using Reachout.Game.state;

namespace Reachout.Game.level;

public sealed partial class LevelManager
{
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    /// <summary>Starts the timed state routine: 1 a loss, 2 a win. A state already reached is not entered again.</summary>
    /// <remarks>
    /// A win or a loss runs as <see cref="DelayState"/> does, its second half through one kept
    /// delayed call, so ending a level makes nothing new; a second ending while the first waits
    /// takes a call of its own.
    /// </remarks>
    public void CheckState(int state)
    {
        if (!GameObject.ActiveInHierarchy || state is not (1 or 2))
        {
            // State 0 goes this way, and so does an inactive level; a number DelayState has no
            // case for ends there without effect.
            StartCoroutine(DelayState(state));
            return;
        }
        if (state == 2)
        {
            // Only a repeat of the same outcome is refused: a loss can still be followed by a win,
            // and the later one takes over _stateLevel.
            if (_stateLevel == Statelevel.win) return;
            // Called directly, so _stateLevel has changed before CheckState returns; the hand asks
            // again each frame until it reads a win or a loss there.
            BeginWin();
            AfterHalfSecond(_finishWin ??= FinishWin);
            return;
        }
        if (_stateLevel == Statelevel.lose) return;
        var name = LoseAnimName();
        BeginLose(name);
        if (_afterOutcome is { IsRunning: true })
        {
            // The waiting call may be a loss that will still read _pendingLoseName, so this name
            // is captured instead of written over that field.
            AfterHalfSecond(() => FinishLose(name));
            return;
        }
        _pendingLoseName = name;
        AfterHalfSecond(_finishPendingLose ??= () => FinishLose(_pendingLoseName));
    }

    // Made with the level (see OnStart), so that ending it makes nothing new.
    private readonly DelayedCall _outcomeCall = new(HalfSecond);
    private Routine? _afterOutcome;
    private Action? _finishWin, _finishPendingLose;
    private string _pendingLoseName = "";

    private void AfterHalfSecond(Action then)
    {
        if (_afterOutcome is { IsRunning: true })
        {
            StartCoroutine(new DelayedCall(HalfSecond).Arm(then));
            return;
        }
        _afterOutcome = StartCoroutine(_outcomeCall.Arm(then), _afterOutcome);
    }

    // The ending's calls and routine, made while the level starts.
    private void PrepareOutcome()
    {
        // The same ??= guards stand in CheckState, so an ending that comes before this has run
        // still finds its actions.
        _afterOutcome ??= PrepareRoutine();
        _finishWin ??= FinishWin;
        _finishPendingLose ??= () => FinishLose(_pendingLoseName);
    }

    private void FinishWin()
    {
        if (charController.IsAlive()) charController.Result("finishToWin", false);
        if (_gamecontrol.IsAlive()) _gamecontrol.Vibrate();
        if (_musiccontrol.IsAlive()) _musiccontrol.PlaySoundFinishToWin(true, indexSoundFinishToWin);
        HideAfterResult();
    }

    private void FinishLose(string name)
    {
        if (charController.IsAlive()) charController.Result(name, false);
        if (_musiccontrol.IsAlive()) _musiccontrol.PlaySoundFinishToLose(true, name == "finishToLose1" ? indexSoundFinishToLose : indexSoundFinishToLose2);
        if (_gamecontrol.IsAlive()) _gamecontrol.Vibrate();
        HideAfterResult();
    }

    /// <summary>
    /// Every case sets its state before the wait; case 0 has nothing left to do after it.
    /// </summary>
    public IEnumerator DelayState(int _sateDl)
    {
        switch (_sateDl)
        {
            case 0:
                _stateLevel = Statelevel.begin;
                yield return HalfSecond;
                yield break;
            case 2:
                if (_stateLevel == Statelevel.win) yield break;
                BeginWin();
                yield return HalfSecond;
                FinishWin();
                yield break;
            case 1:
                if (_stateLevel == Statelevel.lose) yield break;
                // Read once and kept over the wait, so the zoom centre and the later animation and
                // sound agree even if _loseObjectTemp changes meanwhile.
                var name = LoseAnimName();
                BeginLose(name);
                yield return HalfSecond;
                FinishLose(name);
                yield break;
        }
    }

    private string LoseAnimName()
    {
        var lose = _gamecontrol.IsAlive() ? _gamecontrol._loseObjectTemp : null;
        return (lose.IsAlive() ? lose.loseAnimName : null) ?? "finishToLose1";
    }

    /// <summary>
    /// Needs a live Datacontroller, as the save is read first; BeginLose can do without one.
    /// </summary>
    private void BeginWin()
    {
        var save = Datacontroller.instance!.saveData;
        // Stops rising at 3, and OnStart shows the hint only up to 2.
        if (save.tut <= 2) save.tut += 1;
        if (_gamecontrol.IsAlive()) _gamecontrol.SetZoomInfo(centerWinZoom, CameraSize() + maxZoomWin, speedZoom, speedMoveCam);
        if (_gamecontrol.IsAlive() && _gamecontrol.view_uigameplay.IsAlive()) _gamecontrol.view_uigameplay.Play("OffUI_Gameplay");
        _stateLevel = Statelevel.win;
        HideHint();
        var maxCount = Datacontroller.instance.levelData.maxCount;
        // Only a win on the furthest level opens the next: with the highest at 4 of 10, winning 4
        // gives 5, while replaying 2 changes nothing. The last level opens none.
        if (save.currentLevel == save.hightestLevel && save.currentLevel < maxCount)
            save.hightestLevel = save.currentLevel + 1;
        Datacontroller.instance.RequestSave();
        SetOutlineAll(0);
    }

    private void BeginLose(string name)
    {
        // Every name but finishToLose1 takes the second centre; FinishLose splits its sounds the
        // same way.
        var centre = name == "finishToLose1" ? centerLoseZoom : centerLoseZoom2;
        if (_gamecontrol.IsAlive()) _gamecontrol.SetZoomInfo(centre, CameraSize() + maxZoomLose, speedZoom, speedMoveCam);
        if (_gamecontrol.IsAlive() && _gamecontrol.view_uigameplay.IsAlive()) _gamecontrol.view_uigameplay.Play("OffUI_Gameplay");
        _stateLevel = Statelevel.lose;
        if (Datacontroller.instance.IsAlive()) Datacontroller.instance.RequestSave();
        HideHint();
        SetOutlineAll(0);
        for (var i = 0; i < objectLose.Count; i++) objectLose[i].StopConLac();
    }

    /// <summary>
    /// The zoom is added to the current size, so 5 with a maxZoomWin of 1 aims for 6; without a
    /// camera the zoom value stands alone.
    /// </summary>
    private static float CameraSize()
    {
        var cam = Camera.Main;
        return cam.IsAlive() ? cam.OrthographicSize : 0f;
    }

    private void HideHint()
    {
        if (hint.IsAlive()) hint.GameObject.SetActive(false);
        if (tut.IsAlive()) tut.SetActive(false);
    }

    private void HideAfterResult()
    {
        for (var i = 0; i < objectLose.Count; i++)
        {
            var o = objectLose[i];
            // Hazards go only if flagged, whereas the loop below hides every shooter's live
            // projectile.
            if (o.disableWhenLose && o.myParent.IsAlive()) o.myParent.SetActive(false);
        }
        for (var i = 0; i < objectShot.Count; i++)
        {
            var projectile = objectShot[i].objectLost;
            if (projectile.IsAlive()) projectile.GameObject.SetActive(false);
        }
    }

    /// <summary>Asked by the character a second after its win animation.</summary>
    public void DisplayWin()
    {
        if (_gamecontrol.IsAlive()) _gamecontrol.ShowResultPanel("WinPanel_anim");
        // Sent even when there is no controller to show the panel.
        EventController.AF_LEVEL_ACHIEVED();
    }

    /// <summary>Asked by the character a second after its loss animation.</summary>
    public void DisplayLose() { if (_gamecontrol.IsAlive()) _gamecontrol.ShowResultPanel("LoseAnim"); }

    /// <summary>Pendulums: true plays every swing; false toggles each one's pause.</summary>
    public void AllObjectConLac(bool play)
    {
        for (var i = 0; i < objectLose.Count; i++)
        {
            var o = objectLose[i];
            if (o.typeObj != ObjectLose.TypeObj.ConLac || !o.dot.IsAlive()) continue;
            if (play) o.dot.Play();
            else o.dot.TogglePause();
        }
    }
}
