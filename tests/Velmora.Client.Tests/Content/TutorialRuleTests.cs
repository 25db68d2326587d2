/*
 * Breaks four tutorial references or settings in a copy of the shipped content and expects
 * TutorialRule to report all four in a single check.
 */
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

public sealed class TutorialRuleTests
{
    [Fact]
    public async Task Steps_that_would_wait_for_ever_are_found()
    {
        // The replacements need these exact texts in the shipped tutorials; one that matches
        // nothing leaves its message missing below.
        using var scratch = ScratchRepository.OfShipped(text =>
            text.Replace("targetName: BTN_Start", "targetName: BTN_Begin")
                .Replace("targetName: chapter_1_story_1", "targetName: chapter_9")
                .Replace("{ type: Spotlight, duration: 1 }", "{ type: Spotlight }")
                .Replace("img: penny", "img: nobody")
        );

        var faults = new TutorialRule().Check(await ContentCheck.OpenAsync(scratch.Folders)).ToList();

        // Other faults may be present too.
        Assert.All(
            ["no 'BTN_Begin'", "no 'chapter_9'", "a target or a duration", "no face 'nobody'"],
            message => Assert.Contains(faults, fault => fault.Message.Contains(message))
        );
    }
}
