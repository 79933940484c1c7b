/*
 * Drives the invitation and picture sharing of a headless game and checks the requests that reach
 * its share recorder, the short notice and the log. Each test builds its own ShareGame, which
 * starts a game on a new temporary folder and brings it past the logo. A test then taps the
 * sharing control or calls GeneralShare directly, and reads back what was recorded. The language
 * set in the game's options decides the text, while a picture also depends on a file in the data
 * folder.
 */
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Sharing;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Sharing;

public class ShareTests
{
    private sealed class ShareGame
    {
        public readonly HeadlessGame Game;
        public readonly string DataFolder;

        /// <summary>
        /// The language goes in both as the system language and as the game's own, so the two agree
        /// from the start.
        /// </summary>
        public ShareGame(string language = "English")
        {
            // The Guid gives each game a folder of its own; a picture left by another game would
            // break the check that the file does not exist yet.
            DataFolder = Path.Combine(Path.GetTempPath(), "cm-share-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(DataFolder);
            Game = HeadlessGame.Start(new HeadlessOptions
            {
                Runtime = new RuntimeOptions
                {
                    Settings = TestGames.Returning(),
                    App = new HeadlessAppFacts { SystemLanguage = language, DataPath = AppContext.BaseDirectory, PersistentDataPath = DataFolder },
                },
                Language = language,
            });
            Game.Step(0f);
            Game.PastLogo();
        }

        public ShareRecorder Shares => Game.RecordedShares!;
        public GeneralShare Share => Game.Find<GeneralShare>();
        public string Notice => Game.Find<ShortNotice>().labelNotice.Text;
        /// <summary>
        /// Read from Shown and not from the label, whose text alone does not tell whether the
        /// notice is still up.
        /// </summary>
        public bool NoticeShown => Game.Find<ShortNotice>().Shown != null;
        public IEnumerable<string> Lines(LogLevel level) => Game.CapturedLog!.Lines(level);
    }

    [Theory]
    [InlineData("Korean", "당근 농장을", "초대 문구를 복사했어요! 친구에게 붙여 넣어 보세요.")]
    [InlineData("English", "Grow your carrot farm and collect 50 cute bunny!! ", "Copied! Paste the invitation to a friend.")]
    public void The_share_control_sends_the_invitation_of_the_current_language_with_the_store_link_and_says_so(
        string language, string start, string notice)
    {
        var g = new ShareGame(language);
        g.Game.TapOrFail(g.Game.View<SharingView>().BtnShare);
        var request = Assert.Single(g.Shares.Requests);
        Assert.StartsWith(start, request.Text, StringComparison.Ordinal);
        // The leading space is part of the check: the link must stand apart from the last word of
        // the invitation.
        Assert.EndsWith(" " + WebAddresses.StorePage, request.Text, StringComparison.Ordinal);
        Assert.Equal(WebAddresses.StorePage, request.Title);
        Assert.Equal(WebAddresses.StorePage, request.Subject);
        Assert.Null(request.PicturePath);
        Assert.True(g.NoticeShown);
        Assert.Equal(notice, g.Notice);
        // Runs 0.2 s past the notice's time, two frames of 0.1 s, so rounding in the summed frames
        // cannot leave it up.
        g.Game.Run(ShortNotice.Seconds + 0.2f, 0.1f);
        Assert.False(g.NoticeShown);
    }

    [Fact]
    public void Switching_the_language_switches_the_invitation()
    {
        var g = new ShareGame("Korean");
        // Index 0 is English: a game started in Korean must send the English text afterwards, so
        // the text is chosen when sharing and not at the start.
        g.Game.Option().ChangeLanguage(0);
        g.Share.OnShareButton();
        Assert.Equal(GeneralShare.EnglishText + " " + WebAddresses.StorePage, g.Shares.Requests.Single().Text);
    }

    [Fact]
    public void A_language_other_than_korean_or_english_shares_nothing()
    {
        var g = new ShareGame();
        // Set directly to an index beyond the two languages that have an invitation. Nothing is
        // sent, and no notice may claim a copy either.
        g.Game.Option().currentSet = 2;
        g.Share.OnShareButton();
        Assert.Empty(g.Shares.Requests);
        Assert.False(g.NoticeShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_share_that_fails_is_logged_the_notice_says_so_and_the_game_goes_on(bool throws)
    {
        var g = new ShareGame();
        // The two ways to fail: the share throws, which is logged as an error with the exception's
        // message, or it reports a refusal, which is only a warning. The player reads the same
        // notice for both.
        if (throws) g.Shares.FailWith = new InvalidOperationException("no clipboard");
        else g.Shares.Refuse = true;
        g.Game.TapOrFail(g.Game.View<SharingView>().BtnShare);
        Assert.Equal("The invitation could not be copied.", g.Notice);
        Assert.True(g.NoticeShown);
        if (throws) Assert.Contains("[GeneralShare] The text share failed: no clipboard", g.Lines(LogLevel.Error));
        else Assert.Contains(g.Lines(LogLevel.Warning), l => l.Contains("did not reach", StringComparison.Ordinal));
        g.Game.Run(1f);
        g.Shares.FailWith = null;
        g.Shares.Refuse = false;
        g.Game.TapOrFail(g.Game.View<SharingView>().BtnShare);
        // A single request after two taps: the failed one left no record, and the failure does not
        // block the next share.
        Assert.Single(g.Shares.Requests);
        Assert.Equal("Copied! Paste the invitation to a friend.", g.Notice);
    }

    [Fact]
    public void A_picture_share_writes_into_the_data_folder_under_the_fixed_name_and_sends_the_file_only_when_it_exists()
    {
        var g = new ShareGame();
        var expected = Path.Combine(g.DataFolder, GeneralShare.PictureFileName);
        g.Share.shareImageWithText("title", "look", SharePicture.LastFrame);
        // The picture's path is recorded even though no file comes of it, so the target can be
        // checked apart from the request.
        Assert.Equal(new[] { expected }, g.Shares.PicturePaths);
        // The headless game cannot draw: no file, so the request goes without the picture.
        var first = g.Shares.Requests.Single();
        Assert.Null(first.PicturePath);
        Assert.Equal(("title", "title", "look"), (first.Subject, first.Title, first.Text));
        Assert.Contains("[GeneralShare] File exist : False", g.Lines(LogLevel.Info));
        Assert.Contains("[GeneralShare] file path : " + expected, g.Lines(LogLevel.Info));

        // Existence is what counts here: four bytes at the expected path are enough for the second
        // request to carry it.
        File.WriteAllBytes(expected, new byte[] { 0x89, 0x50, 0x4E, 0x47 });
        g.Share.shareImageWithText("title", "again", SharePicture.LastFrame);
        Assert.Equal(expected, g.Shares.Requests[1].PicturePath);
        Assert.Contains("[GeneralShare] File exist : True", g.Lines(LogLevel.Info));
        Directory.Delete(g.DataFolder, recursive: true);
    }
}
