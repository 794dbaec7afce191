namespace Mulbrecook.Engine.SceneGraph;

/// <summary>
/// How long the latest scene switch took in its parts, in milliseconds: the old scene destroyed, the
/// new one's builder run (what of it was left at the switch), its objects made live (created and
/// enabled). <see cref="Count"/> tells switches apart; <see cref="StagesAhead"/> says how many of the
/// builder's stages ran on earlier frames.
/// </summary>
public readonly record struct SceneSwitchTimes(int Count, double DestroyMs, double BuildMs, double ActivateMs, int StagesAhead = 0);
