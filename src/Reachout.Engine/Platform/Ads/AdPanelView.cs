using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// The stand-in network's pictures, as interface objects over the game: a full-screen panel with
/// a house ad, its countdown and a close button, and the banner strip at the bottom centre.
/// </summary>
internal sealed class AdPanelView
{
    /// <summary>
    /// Higher than the banner's order, so the two canvases never tie when both are active.
    /// </summary>
    private const int PanelOrder = 30_000;
    private const int BannerOrder = 29_000;
    /// <summary>
    /// Canvas size that the positions, sizes and font sizes below are written for.
    /// </summary>
    private static readonly Vector2 Reference = new(1080, 1920);

    private readonly GameObject _panel;
    private readonly Image _backdrop;
    private readonly Image _art;
    private readonly Text _title;
    private readonly Text _tagline;
    private readonly Text _countdown;
    private readonly Button _close;
    private GameObject? _banner;
    private Image? _bannerStrip;
    private Text? _bannerText;
    private HouseAd? _panelAd, _bannerAd;
    private readonly Localization.LocalizationManager _words;

    public AdPanelView(Transform parent, Action onClose)
    {
        GameObject panel = null!;
        Image backdrop = null!, art = null!;
        Text title = null!, tagline = null!, countdown = null!;
        Button close = null!;
        parent.GameObject.World.Build(() =>
        {
            panel = NewCanvas("AdPanel", parent, PanelOrder);
            backdrop = Element<Image>("Backdrop", panel, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            backdrop.Color = new Color(0.08f, 0.09f, 0.12f, 0.96f);
            art = Element<Image>("Art", panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 180), new(820, 820));
            art.RaycastTarget = false;
            title = Label("Title", panel, new(0, -360), 84, bold: true);
            tagline = Label("Tagline", panel, new(0, -470), 46, bold: false);
            // The line keeps clear of the close button in the top-right corner (it wraps when long).
            countdown = Label("Countdown", panel, new(-80, 850), 44, bold: false, width: 740);
            var closeImage = Element<Image>("Close", panel, new(1, 1), new(1, 1), new(-90, -90), new(120, 120));
            closeImage.Sprite = CloseSprite;
            close = closeImage.GameObject.AddComponent<Button>();
            Label("Cross", closeImage.GameObject, Vector2.Zero, 64, bold: true).Content = "X";
        });
        (_panel, _backdrop, _art, _title, _tagline, _countdown, _close) = (panel, backdrop, art, title, tagline, countdown, close);
        // The lines follow the player's language, also when it changes while they are up.
        _words = parent.GameObject.World.Localization;
        _words.LanguageChanged += WriteLines;
        _close.OnClick.AddListener(onClose);
        _panel.SetActive(false);
    }

    public bool PanelShown => _panel.ActiveSelf;

    /// <summary>
    /// False before CreateBanner as well as while the banner is hidden.
    /// </summary>
    public bool BannerShown => _banner is { ActiveSelf: true };

    public string CountdownText => _countdown.Content;

    public bool CloseEnabled => _close.GameObject.ActiveSelf;

    public void ShowPanel(HouseAd ad)
    {
        _backdrop.Color = ad.Bottom.WithAlpha(0.97f);
        _art.Sprite = HouseAdArt.For(ad);
        _title.Content = ad.Title;
        _panelAd = ad;
        WriteLines();
        _panel.SetActive(true);
    }

    /// <summary>Writes the countdown line; the close button shows only once the ad may be closed.</summary>
    public void SetCountdown(string text, bool closeEnabled)
    {
        _countdown.Content = text;
        _close.GameObject.SetActive(closeEnabled);
    }

    public void HidePanel() => _panel.SetActive(false);

    /// <summary>Builds the banner's objects with its ad's line, hidden, so that creating it later
    /// (when the service is ready, in play) makes nothing.</summary>
    public void MakeBanner(Transform parent, HouseAd ad)
    {
        if (_banner.IsAlive()) return;
        BuildBanner(parent);
        _bannerAd = ad;
        WriteLines();
    }

    private void BuildBanner(Transform parent)
    {
        parent.GameObject.World.Build(() =>
        {
            _banner = NewCanvas("AdBanner", parent, BannerOrder);
            _bannerStrip = Element<Image>("Strip", _banner, new(0.5f, 0), new(0.5f, 0), new(0, 80), new(1000, 150));
            _bannerText = Label("Line", _bannerStrip.GameObject, Vector2.Zero, 40, bold: true);
        });
        _banner!.SetActive(false);
    }

    /// <summary>Makes the banner (made before by <see cref="MakeBanner"/>) ready to show, in its colour, hidden.</summary>
    public void CreateBanner(Color background)
    {
        if (_bannerCreated || !_banner.IsAlive()) return;
        _bannerCreated = true;
        _bannerStrip!.Color = background;
        _bannerText!.Color = Luminance(background) > 0.55f ? new Color(0.12f, 0.13f, 0.18f) : Color.White;
        _banner.SetActive(false);
    }

    private bool _bannerCreated;

    public void SetBannerColor(Color background)
    {
        if (!_bannerStrip.IsAlive() || !_bannerText.IsAlive()) return;
        _bannerStrip.Color = background;
        _bannerText.Color = Luminance(background) > 0.55f ? new Color(0.12f, 0.13f, 0.18f) : Color.White;
    }

    // Until it is created the banner has no ad to show.
    public void SetBannerShown(bool shown) { if (_banner.IsAlive() && _bannerCreated) _banner.SetActive(shown); }

    private void WriteLines()
    {
        if (!_panel.IsAlive())
        {
            // The network's objects are gone (a new view serves now).
            _words.LanguageChanged -= WriteLines;
            return;
        }
        if (_panelAd is not null) _tagline.Content = AdWords.Get(_words, _panelAd.TaglineTerm, _panelAd.Tagline);
        if (_bannerAd is not null && _bannerText.IsAlive()) _bannerText.Content = AdWords.Banner(_words, _bannerAd);
    }

    private static GameObject NewCanvas(string name, Transform parent, int order)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<Canvas>().SortOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        // Halfway between matching width and matching height, so neither alone sets the scale on
        // screens of another shape than the reference.
        scaler.MatchWidthOrHeight = 0.5f;
        return go;
    }

    /// <summary>
    /// With equal anchors the element hangs from one point of its parent and size is its full size;
    /// with spread anchors size is added to the stretched area. Creating the object with a
    /// RectTransform is what makes the cast below valid.
    /// </summary>
    private static T Element<T>(string name, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
        where T : Graphic, new()
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = (RectTransform)go.Transform;
        rt.SetAnchors(anchorMin, anchorMax);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go.AddComponent<T>();
    }

    private static Text Label(string name, GameObject parent, Vector2 position, float size, bool bold, float width = 960)
    {
        // The box is 2.4 times the font size high, which leaves room for a wrapped line: the
        // 44-unit countdown gets about 106 units.
        var text = Element<Text>(name, parent, new(0.5f, 0.5f), new(0.5f, 0.5f), position, new(width, size * 2.4f));
        text.FontSize = size;
        text.Bold = bold;
        text.Color = Color.White;
        return text;
    }

    /// <summary>
    /// Weighted brightness in which green counts most and blue least. The weights add up to 1, so
    /// channels in 0..1 give a result in 0..1; alpha is ignored.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    private static readonly Sprite CloseSprite = new("ad-close", new Vector2(1, 1),
    [
        new EllipseShape
        {
            Center = new(0.5f, 0.5f), Radii = new(0.48f, 0.48f),
            Fill = ShapeFill.Gradient(new Color(0.32f, 0.34f, 0.40f), new Color(0.18f, 0.19f, 0.24f)),
            Outline = new ShapeOutline(new Color(1, 1, 1, 0.7f), 0.04f),
        },
    ]);
}
