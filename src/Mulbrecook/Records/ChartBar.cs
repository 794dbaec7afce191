namespace Mulbrecook.Records;

/// <summary>One level on the record's chart.</summary>
/// <param name="Open">The level is open (won or not).</param>
/// <param name="Best">Its best score.</param>
/// <param name="Goal">Its goal.</param>
/// <param name="Stars">The stars it holds.</param>
/// <param name="TwoStars">The least score that wins two stars.</param>
/// <param name="ThreeStars">The least score that wins three stars.</param>
public readonly record struct ChartBar(bool Open, int Best, int Goal, int Stars, int TwoStars, int ThreeStars);
