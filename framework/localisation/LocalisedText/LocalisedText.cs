namespace Orvalis.Localisation.LocalisedText
{
    using SequenceTools;

    /// <summary>A text element whose font size follows the chosen language.</summary>
    public class LocalisedText : Engine.UI.Text
    {
        [Engine.Stored]
        private SizeMap _map = new();

        /// <summary>The per-language sizes, set with the element's screen.</summary>
        public SizeMap Map
        {
            get => _map;
            set => _map = value ?? new SizeMap();
        }

        /// <summary>Setting it first applies the chosen language's font size, even when the text is unchanged.</summary>
        public override string text
        {
            get => base.text;
            set
            {
                FontSize = GetFontSize();
                base.text = value;
            }
        }

        public int GetFontSize()
        {
            if (_map.KeyValuePairs == null || _map.KeyValuePairs.Count == 0) return FontSize;
            var entry = _map.KeyValuePairs.FirstOrDefault(
                pair => pair.LanguageType == LocalisationController.Instance!.LocalisationData.LanguageType);
            return entry?.Size ?? _map.DefaultSize;
        }
    }
}
