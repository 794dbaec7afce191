namespace Mulbrecook.Platform.Ads;

/// <summary>Builds an <see cref="AdRequest"/>; with nothing added it is the default request.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<string> _keywords = [];

    /// <summary>Adds a describing word.</summary>
    public AdRequestBuilder AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }

    /// <summary>The request.</summary>
    public AdRequest Build() => new([.. _keywords]);
}
