using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// Showing, hiding and finding the screen objects. A screen object missing from the scene is a defect of the
/// scene data: it is reported once, by name, when looked up, and later show/hide calls skip it instead of
/// stopping a button handler half way.
/// </summary>
public static class ScreenObjects
{
    public static SceneObject? Find(string name)
    {
        var found = Behaviour.FindByName(name);
        if (found == null) Log.Write("Missing screen object: \"" + name + "\"");
        return found;
    }

    public static void Show(SceneObject? target) => target?.SetActive(true);

    public static void Hide(SceneObject? target) => target?.SetActive(false);

    /// <summary>Brings back what the title shows once a screen over it closes: logo, vehicle, hint and its two buttons.</summary>
    public static void ShowTitle(Ride.MainManager mm)
    {
        Show(mm.m_Title);
        Show(mm.m_Penguin);
        Show(mm.m_Infopopup);
        Show(mm.btnStart);
        Show(mm.btnSettings);
    }

    /// <summary>Shows the named picture on the object's sprite; an object without one is left as it is.</summary>
    public static void SetSprite(SceneObject? target, string spriteName)
    {
        var sprite = target?.Get<Sprite>();
        if (sprite != null) sprite.spriteName = spriteName;
    }
}
