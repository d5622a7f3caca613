/*
 * Sets the scene's language in one pass, from the runtime's language option and LocalizationTable.
 * English captions and the default share and info-frame sprites go in first, then the Japanese or
 * Turkish branch overwrites what differs; for other languages the method returns there. It needs
 * m_MainManager assigned and must run before BindScreens, which starts the score label with
 * strScore.
 */
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

public sealed partial class GameScript
{
    /// <summary>Stores the language name and its captions, and rewrites the scene's texts and sprites for Japanese and Turkish.</summary>
    public void DoLocalization()
    {
        Log.Write("DoLocalization");
        var mm = m_MainManager;
        string language = Runtime.Current.Options.Language;
        mm.strLang = language;
        Apply(LocalizationTable.English);

        var infoText = ScreenObjects.Find("Label - Info Text")?.Get<Label>();
        var scoreText = ScreenObjects.Find("Label - Score Text")?.Get<Label>();
        var highscoreText = ScreenObjects.Find("Label - Highscore")?.Get<Label>();
        var share = ScreenObjects.Find("03_play");
        var infoFrame = ScreenObjects.Find("info 1");
        ScreenObjects.SetSprite(share, LocalizationTable.ShareEnglish);
        ScreenObjects.SetSprite(infoFrame, LocalizationTable.InfoFrame);
        // Cleared before the branches, so it ends true only when the Japanese one is taken.
        mm.bForJapan = false;

        if (language == LocalizationTable.Japanese)
        {
            mm.bForJapan = true;
            if (infoText != null) infoText.text = "";
            ScreenObjects.SetSprite(infoFrame, LocalizationTable.InfoFrameJapanese);
            Apply(LocalizationTable.JapaneseCaptions);
            if (scoreText != null) scoreText.text = LocalizationTable.JapaneseScoreText;
            if (highscoreText != null) highscoreText.text = LocalizationTable.JapaneseHighscoreText;
        }
        else if (language == LocalizationTable.Turkish)
        {
            if (infoText != null)
            {
                infoText.text = LocalizationTable.TurkishInfoText;
                infoText.fontSize = LocalizationTable.TurkishInfoFontSize;
            }
            Apply(LocalizationTable.TurkishCaptions);
            if (scoreText != null) scoreText.text = LocalizationTable.TurkishScoreText;
            if (highscoreText != null) highscoreText.text = LocalizationTable.TurkishHighscoreText;
            ScreenObjects.SetSprite(share, LocalizationTable.ShareTurkish);
        }
        else return;

        Log.Write("DoLocalization2");
        // The language name becomes part of the sprite name: in Turkish, "title" gets
        // "menu_Turkish" and "settings_bg" gets "settings_Turkish@sprite".
        foreach (var (objectName, prefix, suffix) in LocalizationTable.SpritesByLanguage)
            ScreenObjects.SetSprite(ScreenObjects.Find(objectName), prefix + language + suffix);
    }

    /// <summary>
    /// Replaces all five manager strings together, so a later set leaves nothing of an earlier one.
    /// Labels are not touched: text already built from strScore keeps its old wording.
    /// </summary>
    void Apply(LocalizedCaptions captions)
    {
        var mm = m_MainManager;
        mm.strScore = captions.strScore;
        mm.strBestScore = captions.strBestScore;
        mm.strBuy = captions.strBuy;
        mm.strSelect = captions.strSelect;
        mm.strShare = captions.strShare;
    }
}
