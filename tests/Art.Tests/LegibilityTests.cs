/*
 * Checks the screen-height limit and the type scale against each other. The test collects the text
 * styles of TypeScale by reflection, so a style added there as a property is checked without a
 * change here, and asks the local Fits whether a given screen height keeps them and the smallest
 * target large enough.
 */
using Engine.Graphics;
using Engine.Text;

namespace Art.Tests;

public sealed class LegibilityTests
{
    [Fact]
    public void The_smallest_screen_is_the_lowest_that_keeps_every_style_and_the_smallest_target_large_enough()
    {
        var styles = typeof(TypeScale).GetProperties().Where(property => property.PropertyType == typeof(TextStyle))
            .Select(property => (TextStyle)property.GetValue(null)!).ToList();

        Assert.Equal(styles.Min(style => style.Size), TypeScale.Smallest.Size);
        Assert.True(Fits(Legibility.MinScreenHeight, Legibility.MinTextPixels, Legibility.MinTargetPixels));
        // One pixel lower must fail, which pins MinScreenHeight to the exact limit rather than to
        // some height that is merely sufficient.
        Assert.False(Fits(Legibility.MinScreenHeight - 1, Legibility.MinTextPixels, Legibility.MinTargetPixels));

        // The first window on a large screen is 1000 pixels high, where the type scale was drawn for a comfortable size.
        Assert.True(Fits(1000, textPixels: 12, targetPixels: 32));

        bool Fits(int screenHeight, float textPixels, float targetPixels)
        {
            var pixelsPerUnit = Screen.FitInto(screenHeight, screenHeight).Height / Screen.ReferenceHeight;
            return styles.All(style => style.Size * pixelsPerUnit >= textPixels)
                && Legibility.SmallestTarget * pixelsPerUnit >= targetPixels;
        }
    }
}
