namespace Mulbrecook.State;

/// <summary>One level of the level catalog; level n of every world shares it, only the unlock texts differ per world.</summary>
public struct LevelStruct
{
    /// <summary>The level number given in the file; lookups go by position, not by this.</summary>
    public int levelNumber;

    /// <summary>The score that counts as reaching the level's goal.</summary>
    public int levelGoal;

    /// <summary>0 when the level brings nothing new; otherwise the 1-based number of the new item's unlock picture.</summary>
    public int levelUnlockedItem;

    /// <summary>Title of the unlock pop-up in world 1.</summary>
    public string levelUnlockedTitleWorld1;

    /// <summary>Message of the unlock pop-up in world 1.</summary>
    public string levelUnlockedMessageWorld1;

    /// <summary>Title of the unlock pop-up in world 2.</summary>
    public string levelUnlockedTitleWorld2;

    /// <summary>Message of the unlock pop-up in world 2.</summary>
    public string levelUnlockedMessageWorld2;

    /// <summary>Title of the unlock pop-up in world 3.</summary>
    public string levelUnlockedTitleWorld3;

    /// <summary>Message of the unlock pop-up in world 3.</summary>
    public string levelUnlockedMessageWorld3;
}
