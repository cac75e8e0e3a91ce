/*
 * Drives the first-time tutorial's club-name dialog through a real game and its local server.
 * xUnit builds a fresh instance for each test case, so the constructor starts a new player's game,
 * accepts the welcome and stops at the name dialog. The tests then type a name through Send and
 * compare three things: the text left in the field, the error shown and the rename requests the
 * server was asked. Accepted names are confirmed by waiting for the manager's teamname to change,
 * and rejected ones by the dialog staying open.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance;

/// <summary>
/// The first-time tutorial's club-name dialog as a new manager meets it: the name is trimmed, checked for its length,
/// kept to letters, digits and spaces, checked alike on OK and Enter, and a name the server turns down is not taken.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class ClubNameAcceptanceTests : IDisposable
{
    private const string Rename = "Users/settingChangeTeamname";
    private const string ErrorBox = TutorialPlayer.Dialog + "/Card/ErrorBox";
    private readonly GameDriver game;

    public ClubNameAcceptanceTests()
    {
        game = new GameDriver(newPlayer: true, language: "English", allowErrors: true);
        game.PassStartUp();
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 30, "the welcome");
        // The name dialog only follows once the welcome has been accepted, so both waits are
        // needed in this order before a test can type.
        game.Click(TutorialPlayer.Ok);
        game.Until(() => game.IsShown(TutorialPlayer.Input), 5, "the name dialog");
        game.Server.Switches.RecordPaths();
    }

    public void Dispose() => game.Dispose();

    private TextInput Input => game.Find(TutorialPlayer.Input).GetInChildren<TextInput>()!;

    /// <summary>
    /// Matches part of the path and ignores case, so a leading slash or a differently cased route
    /// still counts as a rename request.
    /// </summary>
    private int Sent => game.Server.Switches.Asked.Count(p => p.Contains("settingChangeTeamname", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Enters the name and submits it by Enter or by OK. An empty name can't be typed, so the field
    /// is clicked instead, which leaves it focused for Enter. The closing second of game time lets
    /// an answer arrive, because several callers assert straight after this returns.
    /// </summary>
    private void Send(string name, bool enter)
    {
        if (name.Length > 0)
            game.Type(TutorialPlayer.Input, name);
        else
            game.Click(TutorialPlayer.Input);
        if (enter)
        {
            game.Driver.Press(Key.Enter);
            game.Run(0.5);
        }
        else
        {
            game.Click(TutorialPlayer.Ok);
        }

        game.Run(1);
    }

    // NM1, NM3, NM4
    [Theory]
    [InlineData("  ab  ", "ab", "TeamNameLength", false)]
    [InlineData("  ab  ", "ab", "TeamNameLength", true)]
    [InlineData("ab", "ab", "TeamNameLength", true)]
    [InlineData("", "", "TeamNameRequired", false)]
    [InlineData("   ", "", "TeamNameRequired", true)]
    public void A_name_too_short_keeps_the_dialog_open_with_its_error_on_OK_and_on_Enter(string typed, string kept, string error, bool enter)
    {
        Send(typed, enter);

        Assert.True(game.IsShown(TutorialPlayer.Input), "the dialog stays open");
        // The field itself must hold the trimmed text. "  ab  " is six characters as typed but two
        // once trimmed, so it must fail the minimum of three, while three blanks become an empty
        // name and get the required-name error instead.
        Assert.Equal(kept, Input.Text);
        Assert.True(game.IsShown(ErrorBox));
        Assert.Equal(Texts.Get(error), Played.Text(game.Find(ErrorBox + "/Error")));
        Assert.Equal(0, Sent);
    }

    // NM2: three characters, the shortest name taken
    [Theory]
    [InlineData("abc", false)]
    [InlineData(" abc ", true)]
    [InlineData("باغ", false)]
    public void A_name_of_three_characters_is_taken(string typed, bool enter)
    {
        Send(typed, enter);
        // The name comes back through the server, so it is polled for. " abc " must arrive as
        // "abc".
        game.Until(() => game.State!.me!.teamname == typed.Trim(), 10, "the new name");
        Assert.Equal(1, Sent);
    }

    // NM7: the longest name the server takes, and one past it
    [Theory]
    [InlineData(25, false)]
    [InlineData(25, true)]
    public void A_name_of_twenty_five_characters_is_taken(int length, bool enter)
    {
        // "Harbour Kites " is 14 characters with its trailing space, so a length of 25 adds 11
        // letters. The length must be at least 14, or the string constructor throws on a negative
        // count.
        var name = "Harbour Kites " + new string('b', length - 14);
        Send(name, enter);
        game.Until(() => game.State!.me!.teamname == name, 10, "the new name");
    }

    [Theory]
    [InlineData(26, false)]
    [InlineData(26, true)]
    [InlineData(46, true)]
    public void A_name_longer_than_twenty_five_characters_keeps_the_dialog_open_with_the_reason(int length, bool enter)
    {
        var before = game.State!.me!.teamname;
        var name = "Harbour Kites " + new string('b', length - 14);
        Send(name, enter);
        game.Run(1);

        Assert.Equal(before, game.State!.me!.teamname);
        // Whether the dialog checks the length itself or passes on the server's reason, the player reads why.
        var told = Played.Shown(game.Scene.Root).ToList();
        // Either wording passes, and a failure prints the last eight texts on screen to show what
        // the player saw instead.
        Assert.True(told.Contains(Texts.Get("TeamNameLength")!) || told.Contains("A club name needs 3 to 25 characters."), string.Join("|", told.TakeLast(8)));
        game.Dismiss();
        Assert.True(game.IsShown(TutorialPlayer.Input), "the name dialog stays to be corrected");
        // The field keeps the whole name, even at 46 characters, so it must not be cut to the
        // limit while typing.
        Assert.Equal(name, Input.Text);
        Assert.Equal(0, TutorialPlayer.Stage);
    }

    // NM6
    [Fact]
    public void A_hyphen_never_reaches_the_field_and_the_allowed_characters_are_told()
    {
        game.Type(TutorialPlayer.Input, "ab-c");
        game.Run(0.5);

        // Nothing is submitted here: typing alone must drop the hyphen, turning four keystrokes
        // into "abc", and raise the error.
        Assert.Equal("abc", Input.Text);
        Assert.True(game.IsShown(ErrorBox));
        Assert.Equal(Texts.Get("TeamNameAllowedCharacters"), Played.Text(game.Find(ErrorBox + "/Error")));
    }

    // NM5: the server turns the name down and does nothing
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_name_the_server_refuses_is_not_taken_and_the_dialog_says_why(bool enter)
    {
        var before = game.State!.me!.teamname;
        // The refusal has to be set before Send, which submits the name and waits for the outcome
        // in one go.
        game.Server.Switches.Fail(Rename, PathFault.Refused);
        Send("Harbour Kites", enter);
        game.Run(1);

        Assert.Equal(1, Sent);
        Assert.Equal(before, game.State!.me!.teamname);
        // The reason may appear in a dialog or in the error box, so texts from both are gathered.
        // They must be read before Dismiss below, which clears the dialogs away.
        var told = Played.DialogTexts(game).Concat(game.IsShown(ErrorBox) ? Played.Shown(game.Find(ErrorBox)) : []).ToList();
        Assert.NotEmpty(told);
        game.Dismiss();
        Assert.True(game.IsShown(TutorialPlayer.Input), "the name dialog stays to be corrected");
        Assert.Equal("Harbour Kites", Input.Text);
        Assert.Equal(0, TutorialPlayer.Stage);
        Assert.NotEqual(Zelvo.Core.Storage.TutorialData.SubStage.Finished, TutorialPlayer.Tutor.TutData!.subStage);
    }
}
