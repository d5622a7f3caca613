using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>
/// The loads of the five fixed scenes, reached only by name from scene data (their buttons). A name the
/// build lacks is logged by the scene manager and the current scene stays.
/// </summary>
public sealed class LoadLevel : Behaviour
{
    public const string Title = "01_Title", Play = "02_Play", Stage = "03_Stage", Endpopup = "04_Endpopup", Animation = "05_Animation";

    public void LoadPlay() => Runtime.Current.Scenes.LoadScene(Play);

    public void LoadStage() => Runtime.Current.Scenes.LoadScene(Stage);

    // The title is the one screen that may be reached from a frozen game, so it thaws the clock first.
    public void LoadTitle()
    {
        Runtime.Current.Clock.timeScale = 1f;
        Runtime.Current.Scenes.LoadScene(Title);
    }

    public void LoadEndpopup() => Runtime.Current.Scenes.LoadScene(Endpopup);

    public void LoadAnimation() => Runtime.Current.Scenes.LoadScene(Animation);
}
