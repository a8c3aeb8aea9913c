using Reachout.Engine.Audio;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Reachout.Game.audio;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;

namespace Reachout.Game.Tests.audio;

/// <summary>
/// A headless world with a recording sound device, the saved settings of a player and a music
/// controller built with short clips named after their field and index ("popupLoseCl1").
/// </summary>
internal sealed class MusicRig
{
    public readonly HeadlessHost Host = new(frameTime: 0.1f);
    public readonly RecordingAudioDevice Device;
    public readonly SaveData Save;
    public readonly Datacontroller Data;
    public readonly MusicController Music;
    public readonly List<string> FirstOpenSteps = new();

    public static readonly Dictionary<string, int> ClipCounts = new()
    {
        ["bgsCl"] = 3, ["finishToLoseCl"] = 2, ["popupLoseCl"] = 3, ["btnLoseDisplay"] = 2,
        ["finishToWinCl"] = 1, ["popupWinCl"] = 2, ["btnWinDisplay"] = 1,
    };

    public MusicRig(bool offmusic = false, bool offsound = false, int session = 2)
    {
        GameStatics.Reset();
        MusicController.firstOpenFlowReport = FirstOpenSteps.Add;
        Device = new RecordingAudioDevice(Host.World.Time);
        Host.World.Audio = Device;
        Host.World.MakeCurrent();
        // Left asleep: the controller only reads its saved record.
        var dataObject = new GameObject("Datacontroller");
        dataObject.SetActive(false);
        Data = dataObject.AddComponent<Datacontroller>();
        Save = Data.saveData;
        Save.offmusic = offmusic;
        Save.offsound = offsound;
        Save.session = session;
        Music = Build();
        Music.random = new Random(7);
        Host.Frame();
    }

    /// <summary>Builds a controller as a scene would; a second one is a copy.</summary>
    public MusicController Build() => MusicControllerBuilder.Build(Slot, Data);

    public static AudioClip?[] Slot(string field)
    {
        var count = ClipCounts.GetValueOrDefault(field, 1);
        // Music runs a minute, effects two seconds.
        var seconds = field == "bgsCl" ? 60 : 2;
        return Enumerable.Range(0, count).Select(i => new AudioClip(field + i, 50, new float[seconds * 50])).ToArray();
    }

    public IEnumerable<AudioSource> Channels => MusicControllerBuilder.ChannelNames.Select(Channel);

    public AudioSource Channel(string name) => Music.GameObject.Transform.Find(name)!.GameObject.GetComponent<AudioSource>()!;

    /// <summary>What reaches the speaker now, as "channel:clip".</summary>
    public string[] Audible => Device.Sounding.Where(s => s.Audible).Select(s => s.Source + ":" + s.Clip).ToArray();

    /// <summary>Everything sounding now, muted or not, as "channel:clip".</summary>
    public string[] Sounding => Device.Sounding.Select(s => s.Source + ":" + s.Clip).ToArray();
}
