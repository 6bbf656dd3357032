/*
 * Runs the notice queue inside a whole game bed and judges it by what the message panel shows.
 * Each test opens a screen, queues notices on the Messages singleton, then steps the host and
 * reads the panel's state, text or colour. Between them they cover order and spacing, tint by
 * message type, and a notice cut short by a change of screen.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Text;

/// <summary>Notices show one at a time in the order they were queued, each for two seconds, over any screen.</summary>
public sealed class MessagesQueueTests
{
    [Fact]
    public void ThreeMessagesQueuedInOneFrameShowOneAfterAnotherAndNoneIsDropped()
    {
        using var bed = new BattleTestBed();
        using var log = Log.Capture();
        bed.OpenScreen("dungeons");
        var messages = Singleton<Messages>.Instance!;
        var text = bed.Menu.messagePanel!.GetComponent<MessagePanel>()!.text!.GetComponent<TextMesh>()!;

        messages.ShowMessage(new MessageData("first", MessageType.SpellUnlock));
        messages.ShowMessage(new MessageData("second", MessageType.AchievementUnlock));
        messages.ShowMessage(new MessageData("third", MessageType.SpellUnlock));

        var shown = new List<(string text, float at)>();
        Assert.True(bed.Host.StepUntil(() =>
        {
            // A sample is taken only when the panel is up and its text differs from the last one
            // recorded, so a notice held for many frames counts once. Neighbouring notices
            // therefore need different texts.
            if (bed.Menu.messagePanel.activeSelf && (shown.Count == 0 || shown[^1].text != text.text))
                shown.Add((text.text, Time.time));
            // Waiting for the panel to close as well lets the third notice finish, which the
            // idle-state checks below depend on.
            return shown.Count == 3 && !bed.Menu.messagePanel.activeSelf;
        }, 12f));

        Assert.Equal(["first", "second", "third"], shown.Select(s => s.text));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second.at - pair.First.at, 2f, 3f));
        Assert.Equal(3, log.Lines.Count(line => line == "hide coroutine started"));
        Assert.Empty(messages.pendingMessageList);
        Assert.Equal(MessageState.NoMessagesAreShowing, messages.currentMessageState);
    }

    [Theory]
    [InlineData(MessageType.SpellUnlock, 55, 63, 63)]
    [InlineData(MessageType.AchievementUnlock, 63, 55, 50)]
    public void EachKindOfNoticeHasItsTint(MessageType type, int red, int green, int blue)
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("main");

        Singleton<Messages>.Instance!.ShowMessage(new MessageData("unlocked", type));
        bed.Host.Step();

        var tint = bed.Menu.messagePanel!.GetComponent<MessagePanel>()!.darkBackground!.GetComponent<SpriteRenderer>()!.color;
        // The channels are fractions of 1, so they are scaled and rounded first; a bare cast would
        // turn 54.99 into 54.
        Assert.Equal((red, green, blue), ((int)MathF.Round(tint.r * 255), (int)MathF.Round(tint.g * 255), (int)MathF.Round(tint.b * 255)));
    }

    [Fact]
    public void AScreenSwitchThatClosesAShowingNoticeLetsTheNextOneFollow()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("main");
        var messages = Singleton<Messages>.Instance!;
        messages.ShowMessage(new MessageData("first", MessageType.SpellUnlock));
        messages.ShowMessage(new MessageData("second", MessageType.SpellUnlock));
        bed.Host.Step();

        bed.Menu.SwitchScreenToThis(bed.Menu.selectDungeonScreen, false);

        // One second is shorter than a notice's two, so the second notice cannot appear here
        // merely by the first running out.
        Assert.True(bed.Host.StepUntil(() => bed.Menu.messagePanel!.activeSelf, 1f));
        Assert.Equal("second", bed.Menu.messagePanel!.GetComponent<MessagePanel>()!.text!.GetComponent<TextMesh>()!.text);
    }
}
