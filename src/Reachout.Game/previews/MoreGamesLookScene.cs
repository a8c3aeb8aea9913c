using System.Collections;
using Reachout.Engine.Scene;
using Reachout.Game.boot;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.previews;

/// <summary>
/// For looking the more-games parts over (open with --scene MoreGamesLook): the list is fetched as at
/// start, then the last level opens and its win panel shows the strip and the row.
/// </summary>
public static class MoreGamesLookScene
{
    public const string Name = "MoreGamesLook";

    public static void Register(World world) => world.Scenes.Register(Name, () =>
    {
        LongLivedObjects.Add();
        var look = new GameObject("MoreGamesLook");
        look.DontDestroyOnLoad();
        look.AddComponent<MoreGamesLook>();
    });

    private sealed class MoreGamesLook : Behaviour
    {
        protected override void Start() => StartCoroutine(Show());

        private IEnumerator Show()
        {
            var data = Datacontroller.instance!;
            var waited = 0f;
            while (waited < 3f && (data.getMoreGame.infoMoreGame.Count == 0 || data.getMoreGame.infoMoreGame.Any(g => g.myTexture == null)))
            {
                waited += GameObject.World.Time.UnscaledDeltaTime;
                yield return null;
            }
            data.CalculateListMoreGameBegin();
            data.saveData.currentLevel = data.levelData.maxCount - 1;
            data.saveData.tut = 3;
            GameObject.World.Scenes.LoadScene(Mode1Scene.Name);
            while (!GameController.instance.IsAlive()) yield return null;
            yield return null;
            GameController.instance.ShowResultPanel(ScreenAnims.WinPanel);
        }
    }
}
