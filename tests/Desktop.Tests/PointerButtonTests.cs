using System.Text;
using Engine.Raylib;

namespace Desktop.Tests;

public class PointerButtonTests
{
    // Frames are split by spaces. Raw side: p / r a raw press / release, H the window sees the button held,
    // x the pointer is off the window. Window side: H held, d went down, u went up. '-' is a quiet frame.
    private static string Run(string frames, bool raw)
    {
        var log = new StringBuilder();
        var button = new PointerButton(() => log.Append('P'), () => log.Append('R'));
        foreach (var frame in frames.Split(' '))
        {
            var held = frame.Contains('H');
            if (raw)
            {
                var events = frame.Where(c => c is 'p' or 'r').Select(c => c == 'p').ToList();
                button.Feed(events, held, overWindow: !frame.Contains('x'));
            }
            else
            {
                button.Feed(held, frame.Contains('d'), frame.Contains('u'));
            }
        }
        return log.ToString();
    }

    [Theory]
    [InlineData("pr", "PR")] // a tap shorter than a frame
    [InlineData("prpr", "PRPR")] // a double tap inside one frame
    [InlineData("p rH -", "PR")] // the raw release comes before the window has seen it
    [InlineData("H p -", "PR")] // the window sees the press before the raw event
    [InlineData("H -", "PR")] // raw events lost: the window's view still makes a whole press
    [InlineData("px rx", "")] // a press elsewhere on the screen
    [InlineData("p rx", "PR")] // let go off the window: the press still ends
    public void Raw_events_make_one_clean_press_per_tap(string frames, string expected) =>
        Assert.Equal(expected, Run(frames, raw: true));

    [Theory]
    [InlineData("dH H u", "PR")]
    [InlineData("du", "PR")] // down and up between two looks
    [InlineData("d", "PR")] // seen only as a press
    [InlineData("u", "PR")] // seen only as a release
    public void The_window_view_alone_makes_one_press_per_tap(string frames, string expected) =>
        Assert.Equal(expected, Run(frames, raw: false));
}
