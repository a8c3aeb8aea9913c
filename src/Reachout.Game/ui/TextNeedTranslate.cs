using Reachout.Engine.Localization;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>A text element with its localisation binding; screens change it by changing the term.</summary>
public sealed class TextNeedTranslate : Behaviour
{
    public Text text = null!;
    public Text? textMesh;
    public Text? textMeshNormal;
    public TermBinding localize = null!;

    protected override void Awake()
    {
        if (!text.IsAlive()) text = GetComponent<Text>() ?? GameObject.AddComponent<Text>();
        if (!localize.IsAlive()) localize = GetComponent<TermBinding>() ?? GameObject.AddComponent<TermBinding>();
    }

    /// <summary>Sets the term and returns the text it produced.</summary>
    public string SetTerm(string term)
    {
        localize.Term = term;
        return text.Content;
    }
}
