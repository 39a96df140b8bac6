/*
 * Draws a player's look as three separate indexes, one per kind of picture.
 */
using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

public class PlayerAvatar : Observable
{
    public int FaceIndex;
    public int FacialHairIndex;
    public int HairIndex;

    public static PlayerAvatar CreatePlayerAvatar()
    {
        var config = AppConfig.Players;
        var avatar = new PlayerAvatar();
        // Bounds run from 0 to the count minus one: 5 presets give 0 and 4.
        avatar.FaceIndex = MathUtil.random(0, config.PlayerFacesPresetsQuantity - 1);
        avatar.FacialHairIndex = MathUtil.random(0, config.PlayerFacialHairPresetsQuantity - 1);
        avatar.HairIndex = MathUtil.random(0, config.PlayerHairPresetsQuantity - 1);
        return avatar;
    }
}
