using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Services;

/// <summary>
/// The confirmation of a share on the desktop: a small panel naming the saved picture and saying the message
/// is on the clipboard, shown for a few seconds of unscaled time on the ad card's canvas, in the captions'
/// language (English for a language without captions of its own).
/// </summary>
public sealed class ShareToast : Behaviour
{
    public const string ObjectName = "share_toast";
    public const float ShowSeconds = 3f;
    const float ToastY = -520f;

    SceneObject panel = null!;
    Label fileLine = null!, clipboardLine = null!;
    float hideAt;

    public string Text => fileLine.text;
    public bool IsShowing => panel.ActiveSelf;

    /// <summary>Adds the toast under the card's canvas (once).</summary>
    public static ShareToast AttachTo(SceneObject canvasHost)
    {
        var existing = canvasHost.GetInChildren<ShareToast>(includeInactive: true);
        if (existing != null) return existing;
        var host = new SceneObject("Share Toast", canvasHost);
        var toast = new ShareToast();
        toast.panel = new SceneObject(ObjectName, host);
        toast.panel.Transform.localPosition = new Vector3(0f, ToastY, 0f);
        toast.panel.Add(new Sprite { spriteName = AdSprites.ShareToast, size = new Vector2(640f, 150f) });
        toast.fileLine = Line(toast.panel, new Vector2(30f, 22f), 28, Color.white);
        toast.clipboardLine = Line(toast.panel, new Vector2(30f, -26f), 24, new Color(0.65f, 0.9f, 0.85f));
        toast.panel.SetActive(false);
        host.Add(toast);
        return toast;
    }

    static Label Line(SceneObject parent, Vector2 at, int size, Color color)
    {
        var o = new SceneObject("share_toast_line", parent);
        o.Transform.localPosition = new Vector3(at, 0f);
        return o.Add(new Label { fontSize = size, color = color, MaxWidth = 520f });
    }

    protected override void Activated() => Runtime.Current.Services.Share.Shared += OnShared;
    protected override void Deactivated() => Runtime.Current.Services.Share.Shared -= OnShared;

    void OnShared(string path)
    {
        var (saved, copied) = Captions(MainManager.Instance.strLang);
        fileLine.text = saved + Path.GetFileName(path);
        clipboardLine.text = copied;
        panel.SetActive(true);
        hideAt = Runtime.Current.Clock.unscaledTime + ShowSeconds;
    }

    static (string saved, string copied) Captions(string? language) => language switch
    {
        "Japanese" => ("画像を保存しました：", "シェアメッセージをクリップボードにコピーしました"),
        "Turkish" => ("Resim kaydedildi: ", "Paylaşım mesajı panoya kopyalandı"),
        _ => ("Picture saved: ", "Share message copied to the clipboard"),
    };

    protected override void FrameTick()
    {
        if (panel.ActiveSelf && Runtime.Current.Clock.unscaledTime >= hideAt) panel.SetActive(false);
    }
}
