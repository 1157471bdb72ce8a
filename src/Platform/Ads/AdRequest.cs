namespace LastLine.Platform.Ads;

/// <summary>
/// What an ad load asks the network for: keywords, extra key-value pairs and whether the ad must be
/// treated as directed at children (null leaves it unsaid). Built with <see cref="Builder"/>.
/// </summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyList<string> keywords, IReadOnlyDictionary<string, string> extras, bool? tagForChildDirectedTreatment)
    {
        Keywords = keywords;
        Extras = extras;
        TagForChildDirectedTreatment = tagForChildDirectedTreatment;
    }

    public IReadOnlyList<string> Keywords { get; }

    public IReadOnlyDictionary<string, string> Extras { get; }

    public bool? TagForChildDirectedTreatment { get; }

    public sealed class Builder
    {
        private readonly List<string> keywords = [];
        private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);
        private bool? childDirected;

        public Builder AddKeyword(string keyword)
        {
            keywords.Add(keyword);
            return this;
        }

        public Builder AddExtra(string key, string value)
        {
            extras[key] = value;
            return this;
        }

        public Builder TagForChildDirectedTreatment(bool isChildDirected)
        {
            childDirected = isChildDirected;
            return this;
        }

        /// <remarks>The request keeps copies, so a builder reused afterwards does not change it.</remarks>
        public AdRequest Build() => new([.. keywords], new Dictionary<string, string>(extras, StringComparer.Ordinal), childDirected);
    }
}
