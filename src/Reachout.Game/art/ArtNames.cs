/*
 * Holds the text keys that tie the code drawing a sprite to the code looking it up: ArtSheetScene,
 * for one, asks the sprite library for ArtNames.Panel. The part before the slash groups the keys
 * by use and keeps equal last parts distinct. The values are compile-time constants, copied into
 * the code that uses them, so after changing one, rebuild every assembly that refers to it.
 */
namespace Reachout.Game.art;

/// <summary>The names under which the base art is kept in the sprite library.</summary>
public static class ArtNames
{
    /// <summary>
    /// Also serves as the probe for the whole set: ArtSheetScene registers the base art only when
    /// the library lacks this key, so it must remain among the registered sprites.
    /// </summary>
    public const string Panel = "ui/panel";
    public const string PanelHeader = "ui/panel_header";
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonBlue = "ui/button_blue";
    public const string ButtonYellow = "ui/button_yellow";
    public const string ButtonPink = "ui/button_pink";
    public const string ButtonGrey = "ui/button_grey";
    public const string RoundGreen = "ui/round_green";
    public const string RoundBlue = "ui/round_blue";
    public const string RoundYellow = "ui/round_yellow";
    public const string RoundPink = "ui/round_pink";
    public const string RoundGrey = "ui/round_grey";
    public const string BarBack = "ui/bar_back";
    public const string BarFill = "ui/bar_fill";
    public const string Row = "ui/row";
    public const string Glow = "ui/glow";
    public const string BackgroundSky = "bg/sky";
    public const string BackgroundMint = "bg/mint";
    public const string BackgroundPeach = "bg/peach";
    public const string BackgroundLilac = "bg/lilac";

    /// <summary>
    /// A different key from TargetCoin, "target/coin"; the two can carry different pictures.
    /// </summary>
    public const string Coin = "icon/coin";
    public const string Lock = "icon/lock";
    public const string Gift = "icon/gift";
    public const string Hint = "icon/hint";
    public const string Skip = "icon/skip";
    public const string Shop = "icon/shop";
    public const string Settings = "icon/settings";
    public const string MusicOn = "icon/music_on";
    public const string MusicOff = "icon/music_off";
    public const string SoundOn = "icon/sound_on";
    public const string SoundOff = "icon/sound_off";
    public const string Vibration = "icon/vibration";
    public const string Star = "icon/star";
    public const string Play = "icon/play";
    public const string Back = "icon/back";
    public const string Close = "icon/close";

    public const string Crate = "prop/crate";
    public const string Wall = "prop/wall";
    public const string Ledge = "prop/ledge";

    public const string Fruit = "target/fruit";
    public const string Gem = "target/gem";
    /// <summary>
    /// Takes the Target prefix in its C# name because Star already stands for "icon/star";
    /// TargetCoin does so because of Coin.
    /// </summary>
    public const string TargetStar = "target/star";
    public const string TargetCoin = "target/coin";
    public const string Grape = "target/grape";

    public const string Saw = "hazard/saw";
    public const string Spikes = "hazard/spikes";
    public const string Creature = "hazard/creature";
    public const string Bullet = "hazard/bullet";
    public const string LaserEmitter = "hazard/laser_emitter";
    public const string LaserBeam = "hazard/laser_beam";
    public const string Pendulum = "hazard/pendulum";
    public const string PendulumPivot = "hazard/pendulum_pivot";

    public const string HandOpen = "hand/open";
    public const string HandClosed = "hand/closed";
}
