using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Sharing;

/// <summary>
/// The share control: hands the invitation (a short text in the language of the options and the game's store
/// link) to the platform's share service, which on the desktop puts it on the clipboard, and says in the
/// short notice (<see cref="ShortNotice"/>) whether it worked. A second path shares a picture with a text.
/// </summary>
public sealed class GeneralShare : Behaviour
{
    public static GeneralShare Instance => ManagerAccess.Current<GeneralShare>();

    public const string KoreanText = "당근 농장을 성장시키고 50여종의 귀여운 토끼를 모아보세요!";
    public const string EnglishText = "Grow your carrot farm and collect 50 cute bunny!!";
    /// <summary>The picture file's name in the data folder.</summary>
    public const string PictureFileName = "ShareImage.png";

    /// <summary>The invitation for a language choice (1 Korean, 0 English); null for any other choice.</summary>
    public static string? InvitationFor(int languageChoice) => languageChoice switch
    {
        1 => KoreanText + " " + WebAddresses.StorePage,
        0 => EnglishText + " " + WebAddresses.StorePage,
        _ => null,
    };

    /// <summary>The share control: shares the invitation of the current language.</summary>
    public void OnShareButton()
    {
        var text = InvitationFor(Option.Instance.currentSet);
        if (text == null) return;
        ShareAndroidText(WebAddresses.StorePage, text);
    }

    public void shareText(string title, string text) => ShareAndroidText(title, text);

    /// <summary>Sends a text share request: subject and title are <paramref name="title"/>.</summary>
    public void ShareAndroidText(string title, string text) =>
        Send("text", share => share.ShareText(title, title, text));

    /// <summary>The picture file: always the data folder joined with the fixed name.</summary>
    public string PicturePath => Path.Combine(Runtime.App.PersistentDataPath, PictureFileName);

    /// <summary>Writes the picture as a PNG into the data folder, then shares it with the text.</summary>
    public void shareImageWithText(string title, string text, SharePicture picture)
    {
        var path = PicturePath;
        try
        {
            if (TryGetShare(out var share)) share.WritePicture(picture, path);
        }
        catch (Exception ex)
        {
            Runtime.Log.Error("[GeneralShare] The picture could not be written to " + path + ": " + ex.Message);
        }
        ShareAndroidImageWithText(path, title, text, picture);
    }

    /// <summary>Sends a picture-and-text share request; without the file the texts go alone.</summary>
    public void ShareAndroidImageWithText(string path, string title, string text, SharePicture picture)
    {
        bool exists;
        try { exists = File.Exists(path); }
        catch (Exception) { exists = false; }
        Runtime.Log.Info("[GeneralShare] File exist : " + (exists ? "True" : "False"));
        Runtime.Log.Info("[GeneralShare] file path : " + path);
        Send("picture", share => share.ShareImageWithText(exists ? path : null, title, title, text));
    }

    private bool TryGetShare(out IShareService share)
    {
        share = Runtime.Services.Sharing!;
        return share != null;
    }

    /// <summary>Runs a share request; any failure is logged and told in the notice, and the game goes on.</summary>
    private void Send(string what, Func<IShareService, bool> request)
    {
        bool shared;
        try
        {
            if (!TryGetShare(out var share))
            {
                Runtime.Log.Warning("[GeneralShare] There is no share service; the " + what + " share is not sent.");
                shared = false;
            }
            else
            {
                shared = request(share);
                if (!shared) Runtime.Log.Warning("[GeneralShare] The " + what + " share did not reach its target.");
            }
        }
        catch (Exception ex)
        {
            Runtime.Log.Error("[GeneralShare] The " + what + " share failed: " + ex.Message);
            shared = false;
        }
        ShowNotice(shared);
    }

    private static void ShowNotice(bool shared) => ShortNotice.Instance.Show(shared ? SharingTexts.Copied : SharingTexts.Failed);
}
