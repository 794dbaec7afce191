namespace Mulbrecook.Art.Worlds;

/// <summary>The bread a world bakes its buns from.</summary>
internal enum BunStyle
{
    /// <summary>Golden, with sesame seeds.</summary>
    Sesame,

    /// <summary>Glossy amber brioche.</summary>
    Brioche,

    /// <summary>Dark pretzel dough with a scored top and coarse salt.</summary>
    Pretzel,
}
