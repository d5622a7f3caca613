using Zorvane.Game.Services;
using Zorvane.Game.Shop;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>
/// Puts the ad, share and social behaviours on the Game scene's buttons (found by name among all the staged
/// scene's objects, since most start hidden) and adds the object that starts the game services.
/// </summary>
public static class GameServicesWiring
{
    public const string VideoButton = "btn_video", LeaderboardButton = "btn_leaderboard", MoreButton = "btn_more",
        ShareButton = "03_play", ServicesObject = "Game Services";

    public static void Build(Scene scene)
    {
        Attach<VideoClick>(scene, VideoButton);
        Attach<ScoreClick>(scene, LeaderboardButton);
        Attach<MoreClick>(scene, MoreButton);
        Attach<ShareClick>(scene, ShareButton);
        var services = new SceneObject(ServicesObject);
        services.Add<GameServicesStart>();
        services.Add<takeScreenShot>();
    }

    static void Attach<T>(Scene scene, string name) where T : Behaviour, new()
    {
        var target = Find(scene, name);
        if (target == null) { Log.Write("Game scene has no \"" + name + "\"; its " + typeof(T).Name + " is left out"); return; }
        if (target.Get<Button>() == null) target.Add<Button>();
        if (target.Get<T>() == null) target.Add<T>();
    }

    static SceneObject? Find(Scene scene, string name)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && !objects[i].IsDestroyed) return objects[i];
        return null;
    }
}
