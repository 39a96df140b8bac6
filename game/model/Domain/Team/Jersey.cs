using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

public class Jersey : Observable
{
    public const int kEmptySponsorIndex = -1;

    public JerseyColor PatternColor = null!;
    public JerseyColor BackColor = null!;
    public JerseyPattern Pattern;
    /// <summary>The <see cref="SponsorCompany"/> shown on the jersey, or <see cref="kEmptySponsorIndex"/>.</summary>
    public int SponsorIndex;

    public static Jersey CreateJersey(int patternColor, int backColor, JerseyPattern pattern, int sponsorIndex) => new()
    {
        PatternColor = new JerseyColor { ColorIndex = patternColor },
        BackColor = new JerseyColor { ColorIndex = backColor },
        Pattern = pattern,
        SponsorIndex = sponsorIndex,
    };
}

public class JerseyColor : Observable
{
    /// <summary>Index into the jersey palette of the colours config.</summary>
    public int ColorIndex;
}
