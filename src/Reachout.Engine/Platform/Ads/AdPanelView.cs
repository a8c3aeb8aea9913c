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
    private const int PanelOrder = 30_000;
    private const int BannerOrder = 29_000;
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

    public bool BannerShown => _banner is { ActiveSelf: true };

    public string CountdownText => _countdown.Content;

    public bool CloseEnabled => _close.Interactable;

    public void ShowPanel(HouseAd ad)
    {
        _backdrop.Color = ad.Bottom.WithAlpha(0.97f);
        _art.Sprite = ArtFor(ad);
        _title.Content = ad.Title;
        _panelAd = ad;
        WriteLines();
        _panel.SetActive(true);
    }

    public void SetCountdown(string text, bool closeEnabled)
    {
        _countdown.Content = text;
        _close.Interactable = closeEnabled;
    }

    public void HidePanel() => _panel.SetActive(false);

    public void CreateBanner(Transform parent, HouseAd ad, Color background)
    {
        if (_banner is not null) return;
        parent.GameObject.World.Build(() =>
        {
            _banner = NewCanvas("AdBanner", parent, BannerOrder);
            _bannerStrip = Element<Image>("Strip", _banner, new(0.5f, 0), new(0.5f, 0), new(0, 80), new(1000, 150));
            _bannerText = Label("Line", _bannerStrip.GameObject, Vector2.Zero, 40, bold: true);
        });
        _bannerStrip!.Color = background;
        _bannerAd = ad;
        WriteLines();
        _bannerText!.Color = Luminance(background) > 0.55f ? new Color(0.12f, 0.13f, 0.18f) : Color.White;
        _banner!.SetActive(false);
    }

    public void SetBannerColor(Color background)
    {
        if (_bannerStrip is null || _bannerText is null) return;
        _bannerStrip.Color = background;
        _bannerText.Color = Luminance(background) > 0.55f ? new Color(0.12f, 0.13f, 0.18f) : Color.White;
    }

    public void SetBannerShown(bool shown) => _banner?.SetActive(shown);

    private void WriteLines()
    {
        if (_panel == null)
        {
            // The network's objects are gone (a new view serves now).
            _words.LanguageChanged -= WriteLines;
            return;
        }
        if (_panelAd is not null) _tagline.Content = AdWords.Get(_words, _panelAd.TaglineTerm, _panelAd.Tagline);
        if (_bannerAd is not null && _bannerText is not null) _bannerText.Content = AdWords.Banner(_words, _bannerAd);
    }

    private static GameObject NewCanvas(string name, Transform parent, int order)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<Canvas>().SortOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = 0.5f;
        return go;
    }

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
        var text = Element<Text>(name, parent, new(0.5f, 0.5f), new(0.5f, 0.5f), position, new(width, size * 2.4f));
        text.FontSize = size;
        text.Bold = bold;
        text.Color = Color.White;
        return text;
    }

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

    private static readonly Dictionary<HouseAd, Sprite> Art = new();

    // A card with the game's gradient, soft hills, a sun and the game's emblem.
    private static Sprite ArtFor(HouseAd ad)
    {
        if (Art.TryGetValue(ad, out var sprite)) return sprite;
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape
            {
                Min = new(0.02f, 0.02f), Max = new(0.98f, 0.98f), Radius = 0.08f,
                Fill = ShapeFill.Gradient(ad.Top, ad.Bottom),
                Outline = new ShapeOutline(new Color(0, 0, 0, 0.35f), 0.012f),
                Shadow = ShapeShadow.Soft(0.03f),
            },
            new EllipseShape { Center = new(0.72f, 0.74f), Radii = new(0.11f, 0.11f), Fill = ShapeFill.Solid(ad.Accent.WithAlpha(0.9f)) },
            new EllipseShape { Center = new(0.28f, 0.06f), Radii = new(0.42f, 0.22f), Fill = ShapeFill.Solid(Color.Lerp(ad.Bottom, Color.Black, 0.25f)) },
            new EllipseShape { Center = new(0.78f, 0.02f), Radii = new(0.38f, 0.18f), Fill = ShapeFill.Solid(Color.Lerp(ad.Bottom, Color.Black, 0.4f)) },
            Emblem(ad),
        };
        return Art[ad] = new Sprite("house-ad-" + ad.Title, new Vector2(1, 1), shapes);
    }

    private static SpriteShape Emblem(HouseAd ad)
    {
        var outline = new ShapeOutline(new Color(0.1f, 0.1f, 0.14f, 0.8f), 0.014f);
        var fill = ShapeFill.Gradient(Color.Lerp(ad.Accent, Color.White, 0.35f), ad.Accent);
        return (ad.Emblem % 4) switch
        {
            0 => new EllipseShape { Center = new(0.42f, 0.44f), Radii = new(0.17f, 0.13f), Fill = fill, Outline = outline },
            1 => new PolygonShape { Points = Star(new(0.42f, 0.45f), 0.2f, 0.09f, 5), Fill = fill, Outline = outline },
            2 => new EllipseShape { Center = new(0.42f, 0.44f), Radii = new(0.15f, 0.15f), Fill = fill, Outline = outline },
            _ => new PolygonShape { Points = [new(0.22f, 0.36f), new(0.62f, 0.36f), new(0.54f, 0.26f), new(0.28f, 0.26f)], Fill = fill, Outline = outline },
        };
    }

    private static Vector2[] Star(Vector2 centre, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return result;
    }
}
