/*
 * Loads each soup step and checks that every table item has a caption made of one short, large
 * word and the item's own picture.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class SoupCaptionTests
{
    /// <summary>The mended fault: a soup caption was a word alone, which a child who cannot read does not follow.</summary>
    [Theory]
    [InlineData("ChickenSoupStep1")]
    [InlineData("ChickenSoupStep2")]
    [InlineData("ChickenSoupStep3")]
    public void Each_caption_is_one_short_large_word_beside_the_picture_of_its_item(string level)
    {
        using var player = new ScriptedPlayer();
        player.Load(level);
        player.WaitSeconds(0.1f);
        var step = World.FindComponent<NewMixingManager>()!;
        Assert.Equal(level, step.LevelName);
        // Captions and items are paired by index, so equal lengths keep the loop from running past
        // either array or leaving an item unchecked.
        Assert.Equal(step.TableItems.Length, step.textArr.Length);
        for (var i = 0; i < step.textArr.Length; i++)
        {
            var caption = step.textArr[i]!;
            // Single throws unless the caption holds exactly one label, and inactive children are
            // searched too, so a caption not yet shown is still judged.
            var word = caption.GetComponentsInChildren<TextLabel>(includeInactive: true).Single();
            Assert.InRange(word.Text.Length, 1, 8);
            Assert.DoesNotContain(' ', word.Text);
            Assert.True(word.FontSize >= 48, $"{word.Text} is written at {word.FontSize}");
            var picture = caption.GetComponentsInChildren<Image>(includeInactive: true).Select(im => im.Sprite).ToList();
            Assert.Contains(step.TableItems[i].GetComponent<Image>()!.Sprite, picture);
        }
    }
}
