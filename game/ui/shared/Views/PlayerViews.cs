/*
 * Shows a player as a layered face and as a full info card with a price. `PlayerInfoModel` pairs a
 * player with a price and the direction of the deal, and `PlayerInfoView` spreads it over its
 * texts, images and stars, handing the avatar part to a nested `PlayerAvatarView` by setting that
 * view's model. When the model or its player is missing, the card goes through `ShowEmpty`
 * instead. Sprites are chosen by names built from indexes or enum values, so those must match the
 * names of the art.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>A player's face drawn from three layers: face, facial hair and hair.</summary>
public partial class PlayerAvatarView : OVComponentWithModel<PlayerAvatar>
{
    public const string kFaceFormat = "PlayerAvatarFace{0}";
    public const string kFacialHairFormat = "PlayerAvatarFacialHair{0}";
    public const string kHairFormat = "PlayerAvatarHair{0}";

    [Stored] private Image? _face;
    [Stored] private Image? _facialHair;
    [Stored] private Image? _hair;

    public override void OnModelChanged(PlayerAvatar model)
    {
        // A face index of 3 gives "PlayerAvatarFace3"; the other two layers are named in the same
        // way.
        if (_face != null) _face.SpriteName = string.Format(CultureInfo.InvariantCulture, kFaceFormat, model.FaceIndex);
        if (_facialHair != null) _facialHair.SpriteName = string.Format(CultureInfo.InvariantCulture, kFacialHairFormat, model.FacialHairIndex);
        if (_hair != null) _hair.SpriteName = string.Format(CultureInfo.InvariantCulture, kHairFormat, model.HairIndex);
    }
}

/// <summary>A player offered for a price: for sale from the squad, or to buy from the scouting table.</summary>
public class PlayerInfoModel : Observable
{
    /// <summary>
    /// Marked as non-null for the compiler only: it stays null until assigned, and `PlayerInfoView`
    /// checks for that.
    /// </summary>
    public Player Player = null!;
    public long Price;
    public bool IsSellingPlayer;

    /// <summary>
    /// Fills the three plain fields in one go. Assigning one of them later does not by itself
    /// notify anyone observing the model.
    /// </summary>
    public static PlayerInfoModel CreatePlayerInfoModel(Player player, long price, bool isSelling) => new()
    {
        Player = player,
        Price = price,
        IsSellingPlayer = isSelling,
    };
}

/// <summary>
/// A player's card: avatar, role, age, rating stars, fitness, country and personality, and the price, green
/// or red by whether the club can pay it when buying and plain when selling.
/// </summary>
public partial class PlayerInfoView : OVComponentWithModel<PlayerInfoModel>
{
    public const string kCountryFormat = "Country{0}";
    public const string kPersonalityFormat = "Personality{0}";
    public const float kInactiveStarAlpha = 0.3f;

    [Stored] private Engine.UI.Text? _roleCaption;
    [Stored] private Engine.UI.Text? _ageCaption;
    [Stored] private Engine.UI.Text? _ratingCaption;
    [Stored] private Engine.UI.Text? _fitnessCaption;
    [Stored] private Engine.UI.Text? _priceCaption;
    [Stored] private Engine.UI.Text? _name;
    [Stored] private Engine.UI.Text? _role;
    [Stored] private Engine.UI.Text? _age;
    [Stored] private Engine.UI.Text? _fitness;
    [Stored] private Engine.UI.Text? _price;
    [Stored] private PlayerAvatarView? _avatar;
    [Stored] private SceneObject? _fitnessGraph;
    [Stored] private Image? _country;
    [Stored] private Image? _personality;
    /// <summary>
    /// Empty by default, so `ShowStars` does nothing on a card without stars.
    /// </summary>
    [Stored] private Image[] _stars = [];

    public static readonly Color SellingPriceColor = Color.Black;
    public static readonly Color StarColor = Color.White;
    public static readonly Color RareStarColor = GamePalette.Hex("E2553A");

    /// <summary>Where the fitness graph goes.</summary>
    public SceneObject? FitnessGraph => _fitnessGraph;

    public override void OnStart()
    {
        base.OnStart();
        // Only the captions that never vary are set here; the price caption depends on the deal
        // and is set in `OnModelChanged`.
        var texts = AppConfig.Texts.PlayerInfoWindow;
        if (_roleCaption != null) _roleCaption.text = texts.RoleCaption;
        if (_ageCaption != null) _ageCaption.text = texts.AgeCaption;
        if (_ratingCaption != null) _ratingCaption.text = texts.RatingCaption;
        if (_fitnessCaption != null) _fitnessCaption.text = texts.FitnessCaption;
    }

    public override void OnApplyModel(PlayerInfoModel? model)
    {
        base.OnApplyModel(model);
        // Covers both a null model and a model without a player.
        if (model?.Player == null) ShowEmpty();
    }

    public override void OnModelChanged(PlayerInfoModel model)
    {
        var player = model.Player;
        if (player == null)
        {
            ShowEmpty();
            return;
        }
        var invariant = CultureInfo.InvariantCulture;
        var texts = AppConfig.Texts;
        if (_avatar != null) _avatar.Model = player.Avatar;
        if (_name != null) _name.text = player.FullName;
        // A role missing from the config's names falls back to its enum name instead of failing.
        if (_role != null) _role.text = texts.PlayerRolesNames.TryGetValue(player.Role, out var role) ? role : player.Role.ToString();
        if (_age != null) _age.text = player.CurrentAge.ToString(invariant);
        // The cast drops any fraction, so 87.9 would show as 87.
        if (_fitness != null) _fitness.text = UIService.FormatNumberWithThousandSeperator((long)player.CurrentFitness);
        if (_country != null) _country.SpriteName = string.Format(invariant, kCountryFormat, player.CountryType);
        if (_personality != null) _personality.SpriteName = string.Format(invariant, kPersonalityFormat, player.PersonalityType);
        ShowStars(player.Rating, player.IsRare);
        if (_priceCaption != null) _priceCaption.text = model.IsSellingPlayer ? texts.PlayerInfoWindow.SellPriceCaption : texts.PlayerInfoWindow.BuyPriceCaption;
        // Only the price is left from here on, so a card without a price text can stop; anything
        // unrelated to the price belongs above this line.
        if (_price == null) return;
        _price.text = string.Format(invariant, texts.FundsFormat, UIService.FormatNumberWithThousandSeperator(model.Price));
        _price.Color = model.IsSellingPlayer ? SellingPriceColor : BuyingPriceColor(model.Price);
    }

    /// <summary>Green when the club can pay the price, red when not (or when no game is loaded).</summary>
    public static Color BuyingPriceColor(long price)
    {
        // The user is checked first, so the service is not asked about money when there is no
        // user, and the price then counts as not affordable.
        var affordable = UpdatedAppModel.Instance?.User != null && UserService.IsEnoughMoneyForPurchase(price);
        return affordable ? AppConfig.Colors.SufficientFundsColor : AppConfig.Colors.InsufficientFundsColor;
    }

    /// <summary>
    /// Lights the first `rating` stars and dims the rest. With five stars and a rating of 3, stars
    /// 0 to 2 are opaque and 3 and 4 get an alpha of 0.3. A rating above the number of stars lights
    /// them all, and zero or less lights none. Rarity changes the hue of the whole row, dimmed
    /// stars included.
    /// </summary>
    private void ShowStars(int rating, bool isRare)
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            if (_stars[i] == null) continue;
            var color = isRare ? RareStarColor : StarColor;
            // Only the alpha differs between lit and dimmed stars, so the row keeps its full
            // length and shows the highest possible rating.
            _stars[i].Color = color with { A = i < rating ? 1f : kInactiveStarAlpha };
        }
    }

    /// <summary>
    /// Clears the player's texts, avatar and stars. The captions are not in the list, so the card
    /// keeps its labels.
    /// </summary>
    private void ShowEmpty()
    {
        if (_avatar != null) _avatar.Model = null;
        foreach (var text in new[] { _name, _role, _age, _fitness, _price })
            if (text != null) text.text = string.Empty;
        // A rating of 0 dims the whole row, and passing false returns it to the ordinary hue after
        // a rare player.
        ShowStars(0, false);
    }
}
