namespace Reachout.Game.state;

/// <summary>
/// Runtime parameters of the running process, shared by every screen; never stored. Every field
/// starts from its initial value at process start (and in tests after <see cref="ResetForTests"/>).
/// </summary>
public static class DataParam
{
    /// <summary>Store key of the player record.</summary>
    public const string SAVEDATA = "savedata";

    /// <summary>Store key of the more-games clicks.</summary>
    public const string SAVEMOREGAME = "savemoregame";

    /// <summary>Store key of the per-skin records (a JSON array in catalogue order).</summary>
    public const string SAVESHOP = "saveshop";

    /// <summary>The loading screen has done its once-per-process start-up work.</summary>
    public static bool opengamebegin;

    /// <summary>A gift was just touched and is to fly to the gift bar.</summary>
    public static bool duongduafly;

    /// <summary>The current stretch is over: steering and touches are ignored.</summary>
    public static bool isDrag;

    public static bool displayBtnShop = true;

    /// <summary>Start of the current interstitial pacing interval (local time); set when the records load.</summary>
    public static DateTime beginShowInter;

    /// <summary>Time of the latest interstitial request (local time); set when the records load.</summary>
    public static DateTime lastShowInter;

    /// <summary>What the hand holds: 0 nothing, 1 "WinObj" (or every "WinObj4"), 2 "WinObj2", 3 "WinObj3".</summary>
    public static int isDone;

    public static int countShowInter;
    public static int countShowVideo;

    /// <summary>Level number (index + 1) of the latest hint or skip granted after a video.</summary>
    public static int levelHintOrSkip;

    public static int countHint;

    /// <summary>The loading screen may switch to the next scene.</summary>
    public static bool loadUIDone = true;

    /// <summary>Least time between interstitials, in seconds.</summary>
    public static float timeDelayShowAds = 30f;

    public static string test_native_ads = "0";

    /// <summary>Screens check connectivity while running and warn when offline.</summary>
    public static bool warningInternetRunTime;

    /// <summary>
    /// Coin-display refreshes of every shown screen and popup, in the order they were added (one
    /// display may be on it more than once); run by <see cref="TellCoinDisplays"/> from
    /// <see cref="Datacontroller.AddCoin"/>. A list sized from the start rather than a combined
    /// delegate, so that adding a display in play makes nothing new.
    /// </summary>
    public static readonly List<Action> displayCoin = new(16);

    /// <summary>Adds a coin display.</summary>
    public static void AddCoinDisplay(Action display) => displayCoin.Add(display);

    /// <summary>Removes the most recent adding of this display, if any.</summary>
    public static void RemoveCoinDisplay(Action display)
    {
        var i = displayCoin.LastIndexOf(display);
        if (i >= 0) displayCoin.RemoveAt(i);
    }

    /// <summary>
    /// Runs every coin display on the list when called, in order; displays added or removed by one
    /// of them count from the next time, as with a delegate.
    /// </summary>
    public static void TellCoinDisplays()
    {
        var n = displayCoin.Count;
        if (n == 0) return;
        var told = System.Buffers.ArrayPool<Action>.Shared.Rent(n);
        try
        {
            displayCoin.CopyTo(told);
            for (var i = 0; i < n; i++) told[i]();
        }
        finally
        {
            Array.Clear(told, 0, n);
            System.Buffers.ArrayPool<Action>.Shared.Return(told);
        }
    }

    /// <summary>
    /// Takes every coin display of this screen or popup off <see cref="displayCoin"/>: a destroyed one
    /// left on it is told of every coin change and keeps its whole scene alive.
    /// </summary>
    public static void ForgetCoinDisplays(object owner)
    {
        for (var i = displayCoin.Count - 1; i >= 0; i--)
            if (ReferenceEquals(displayCoin[i].Target, owner)) displayCoin.RemoveAt(i);
    }

    /// <summary>Puts every parameter back to its initial value, as at process start.</summary>
    internal static void ResetForTests()
    {
        opengamebegin = false;
        duongduafly = false;
        isDrag = false;
        displayBtnShop = true;
        beginShowInter = default;
        lastShowInter = default;
        isDone = 0;
        countShowInter = 0;
        countShowVideo = 0;
        levelHintOrSkip = 0;
        countHint = 0;
        loadUIDone = true;
        timeDelayShowAds = 30f;
        test_native_ads = "0";
        warningInternetRunTime = false;
        displayCoin.Clear();
    }
}
