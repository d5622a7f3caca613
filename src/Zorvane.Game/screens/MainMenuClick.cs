using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>A ride's way back to the menu front end.</summary>
public sealed class MainMenuClick : Behaviour
{
    public const string MenuScene = "MainMenu";

    protected override void Clicked()
    {
        Log.Write("Main Menu Click");
        Runtime.Current.Scenes.LoadScene(MenuScene);
    }
}
