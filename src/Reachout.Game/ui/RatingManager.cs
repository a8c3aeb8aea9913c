using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>The five-star rating prompt: five stars lead to the game's page in the app store, fewer to a thank-you notice.</summary>
public class RatingManager : PopUpProperties
{
    /// <summary>The store's details path; the application's identifier goes in its query key "id".</summary>
    public const string DetailsPath = "/store/apps/details";

    public GameObject?[] lstStar = [];
    public int starSlect;

    /// <summary>The store's web site (scheme and host), from the settings file.</summary>
    public string storeHost = "";

    /// <summary>Star marks shown: the first <see cref="starSlect"/> ones.</summary>
    public int StarsShown { get; private set; }

    public void DisplayStar()
    {
        StarsShown = 0;
        for (var i = 0; i < lstStar.Length; i++)
        {
            var shown = i < starSlect;
            if (lstStar[i].IsAlive(out var star)) star.SetActive(shown);
            if (shown) StarsShown++;
        }
    }

    public void BtnSlectStar(int type)
    {
        starSlect = type;
        DisplayStar();
    }

    public void BtnConfirmRate()
    {
        if (starSlect == 5) GameObject.World.Services.Urls.OpenUrl(StorePage());
        else { if (GameController.instance.IsAlive()) GameController.instance.ShowWarningText("thankforrate"); }
        base.CloseMe();
    }

    /// <summary>The details page of this application in the store.</summary>
    public string StorePage() =>
        storeHost.TrimEnd('/') + DetailsPath + "?id=" + Uri.EscapeDataString(GameObject.World.Device.ApplicationIdentifier);
}
