using System.Numerics;
using Engine;
using Engine.UI;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>The page dots of a pager: the current page's dot becomes the pill.</summary>
public partial class CurrentTabIndicator : OVComponent
{
    public const float kGap = 16;

    [Stored] private Image[] _pages = [];
    [Stored] private string _selectedSprite = "TabPill";
    [Stored] private string _deselectedSprite = "TabDot";

    public int CurrentIndex { get; private set; } = -1;

    public void SetCurrentIndex(int index)
    {
        CurrentIndex = index;
        var x = 0f;
        for (var i = 0; i < _pages.Length; i++)
        {
            var page = _pages[i];
            if (page == null) continue;
            page.SpriteName = i == index ? _selectedSprite : _deselectedSprite;
            // The pill is wider than a dot: the row is laid out again from the pictures' own sizes.
            page.SetNativeSize();
            page.Transform.AnchoredPosition = new Vector2(x, page.Transform.AnchoredPosition.Y);
            x += page.Transform.SizeDelta.X + kGap;
        }
    }
}
