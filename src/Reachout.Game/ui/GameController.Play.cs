using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Game.ui;

public sealed partial class GameController
{
    /// <summary>The single entry of every loss: stops steering, shows the touch, starts the loss sequence.</summary>
    public void LoseFunc(ObjectLose? _loseObj, Vector3 pointEffect)
    {
        DataParam.isDrag = true;
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundTouchLoseObj();
        var loseFace = _levelmanager.IsAlive() && _levelmanager.charController.IsAlive() ? _levelmanager.charController.loseFace : 0;
        PlayAnimFace(loseFace == 0 ? "daudon" : "tucgian", true, false);
        SetEf_Ex(new Vector2(pointEffect.X, pointEffect.Y));
        _loseObjectTemp = _loseObj;
        if (_levelmanager.IsAlive()) _levelmanager.CheckState(1);
        if (_loseObj.IsAlive()) _loseObj.OnLose();
    }

    /// <summary>Shows the loss effect at a point; a second loss does not move it.</summary>
    public void SetEf_Ex(Vector2 other)
    {
        if (!DataParam.isDrag || !particle_Ex.IsAlive() || particle_Ex.ActiveSelf) return;
        particle_Ex.Transform.Position = new Vector3(other.X, other.Y, 0);
        particle_Ex.SetActive(true);
    }

    public void SetZoomInfo(Transform? _pointZoom, float _maxOrtho, float _speedZoom, float _speedMoveCam)
    {
        var camera = cam.IsAlive() ? cam : Camera.Main;
        var camZ = camera.IsAlive() ? camera.Transform.Position.Z : 0f;
        if (_pointZoom.IsAlive())
        {
            var p = _pointZoom.Position;
            pointZoom = new Vector3(p.X, p.Y, camZ);
        }
        maxOrtho = _maxOrtho;
        speedZoom = _speedZoom;
        speedMoveCam = _speedMoveCam;
    }

    /// <summary>While the result panel is shown the camera widens and moves towards the result framing.</summary>
    public void OnUpdateResult(float deltaTime)
    {
        if (!CheckResultPanel() || !cam.IsAlive()) return;
        var c = cam;
        if (c.OrthographicSize >= maxOrtho) return;
        c.OrthographicSize += speedZoom * deltaTime;
        c.Transform.Position = Vector3.Lerp(c.Transform.Position, pointZoom, Math.Clamp(speedMoveCam, 0f, 1f));
        if (c.OrthographicSize >= maxOrtho) c.OrthographicSize = maxOrtho;
    }

    /// <summary>Face animation of the character; a reset plays its default face, looping.</summary>
    public void PlayAnimFace(string name, bool loop, bool resetDefault)
    {
        var character = _levelmanager.IsAlive() ? _levelmanager.charController : null;
        if (!character.IsAlive()) return;
        if (resetDefault) character.PlayAnimFace(character.DefaultFaceName, true);
        else character.PlayAnimFace(name, loop);
    }

    /// <summary>Records the level's gift as taken.</summary>
    public void AddGift(bool displayProcess)
    {
        var save = Save;
        while (save.takenGift.Count <= save.currentLevel) save.takenGift.Add(false);
        save.takenGift[save.currentLevel] = true;
        save.totalTakeGift += 1;
        if (_datacontrol.IsAlive()) _datacontrol.RequestSave();
        if (displayProcess) DisplayProcess();
        PlayAnimFace("liemmep", true, false);
    }

    /// <summary>Redraws the gift bar: a fifth per gift, the marker at the fill (0.95 when full).</summary>
    public void DisplayProcess()
    {
        if (!giftProcess.IsAlive()) return;
        giftProcess.FillAmount = Save.totalTakeGift / 5f;
        var fill = giftProcess.FillAmount;
        var p = fill >= 1f ? 0.95f : fill;
        if (!duongdua.IsAlive()) return;
        var min = duongdua.AnchorMin;
        var max = duongdua.AnchorMax;
        duongdua.AnchorMin = new Vector2(p, min.Y);
        duongdua.AnchorMax = new Vector2(p, max.Y);
        posDuongDua = new Vector2(p, min.Y);
    }

    public override void DisplayCoinText()
    {
        base.DisplayCoinText();
        // The registration outlives the scene; a destroyed counter is left alone.
        if (coinText.IsAlive() && _datacontrol.IsAlive()) coinText.Content = CoinBalance.Format(Save.coin);
    }

    /// <summary>Dresses the character in the skin in use, face first, then body, then the hand and the arm as the shop shows the skin.</summary>
    public void SetHand()
    {
        var character = _levelmanager.IsAlive() ? _levelmanager.charController : null;
        if (!character.IsAlive() || !_datacontrol.IsAlive()) return;
        var skins = _datacontrol.dataSkin.shopInfo;
        var index = Save.currentHand;
        if (index < 0 || index >= skins.Length) return;
        var skin = skins[index].priceForInApp;
        character.saFace.Skin = skin;
        character.saFace.SetSlotsToSetupPose();
        character.sa.Skin = skin;
        if (character.hand.IsAlive() && skins[index].sp is { } look) DressHand(character.hand, skin, look);
    }

    private void DressHand(HandControl hand, string skin, SkinLook look)
    {
        var sprites = GameObject.World.Renderers.Sprites;
        if (!sprites.Contains(HandArt.OpenName(skin)))
        {
            var (open, closed) = HandArt.Dressed(skin, look);
            sprites.Register(open);
            sprites.Register(closed);
        }
        hand.Dress(sprites.Get(HandArt.OpenName(skin)), sprites.Get(HandArt.ClosedName(skin)), look.fill);
    }

    /// <summary>One medium haptic pulse unless vibration is switched off.</summary>
    public void Vibrate()
    {
        if (!Save.offvibra) GameObject.World.Device.Haptics.MediumImpact();
    }

    /// <summary>The level number with zeros in front to three digits: 7 gives "007".</summary>
    internal string FirstOpenText(string head)
    {
        var n = Save.currentLevel + 1;
        nameTempFlowFirstOpen = n <= 9 ? "00" : n <= 99 ? "0" : "";
        return analytics.EventTextCache.Padded(head, n);
    }

    public void FirstOpenWin()
    {
        if (Save.session == 1) analytics.EventController.FLOW_FIRST_OPEN(FirstOpenText("win_level_"));
    }

    public void FirstOpenLose()
    {
        if (Save.session == 1) analytics.EventController.FLOW_FIRST_OPEN(FirstOpenText("lose_level_"));
    }
}
