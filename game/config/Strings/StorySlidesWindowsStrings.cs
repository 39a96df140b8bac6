/*
 * Holds the captions of the story slides and the closing epilogue with its credits. A slide's
 * position in the list is its identity: TeamConfig.StorySlidesDivisions points at these positions,
 * so index 3 ("Looking Good Baby") opens the second division's slides. Adding, removing or moving
 * a caption therefore means adjusting StorySlidesCount and the division starts as well.
 */
namespace Grenlow.Configs;

public class StorySlidesWindowsStrings
{
    // One caption per story slide, in slide order.
    public List<string> StorySlidesText =
    [
        "Your Success Story Begins!",
        "Your Journey Continues...",
        "You're On The Way Up!",
        "Looking Good Baby",
        "Go on, Let The Good Times Roll",
        "Dress For Success",
        "Time To Get Some Assets",
        "The Press Is Starting To Take Notice...",
        "The Need For Speed",
        "You need to spend some money to make some money...",
        "Investing Wisely",
        "Still A Long Way To Go...",
        "Time For Some Fun",
        "You're A Rising Star",
        "On Your Way To The Top!",
        "You're Not The Only Star Around...",
        "Mingling with Friends",
        "Why Drive When You Can Fly?",
        "Taking It To The Max",
        "King Of Your Castle",
        "Girls Girls Girls",
        "To Infinity And Beyond...",
        "A Time To Take And A Time To Give",
        "You've Gone A Long Way…",
    ];
    /// <summary>
    /// The pieces join into a single string, so the line breaks inside them are the only layout. A
    /// break, a space and a break separate the story paragraphs, two breaks separate the credits,
    /// and a single break puts each name under its heading.
    /// </summary>
    public string EpilogueText =
        "I used to think money was there to make more money. Somewhere between the first sponsor and the last trophy I learned to make money to live, not to live to make money.\n \n" +
        "Owning a football club is never a straight road. There were seasons of glory and seasons of doubt, nights in the stands with the fans singing and nights alone in the office with the accounts.\n \n" +
        "Through all of it one thing never changed: football runs through my veins. Every kick off, every goal and every final whistle reminded me why I started.\n \n" +
        "So I will go on. Next season, and the one after that, for as long as the ball keeps rolling.\n\n" +
        "I lived a whole lifetime in every single day, and now I am a memory, and a legend.\n" +
        "Produced by:\nGrenlow Studio\n\n" +
        "Producer:\nThe Grenlow Team\n\n" +
        "Art:\nGrenlow Art Team\n\n" +
        "Consulting:\nFriends of the Club\n\n" +
        "Distributed by:\nDalvento";
}
