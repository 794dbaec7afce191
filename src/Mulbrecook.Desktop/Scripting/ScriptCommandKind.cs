namespace Mulbrecook.Desktop.Scripting;

/// <summary>The commands of an automation script.</summary>
public enum ScriptCommandKind
{
    /// <summary><c>wait S</c>.</summary>
    Wait,

    /// <summary><c>until PATH [TIMEOUT]</c>.</summary>
    Until,

    /// <summary><c>tap PATH</c>.</summary>
    Tap,

    /// <summary><c>click X Y</c>.</summary>
    Click,

    /// <summary><c>key NAME</c>.</summary>
    Key,

    /// <summary><c>pad BUTTON</c>.</summary>
    Pad,

    /// <summary><c>call PATH COMPONENT.OP [ARGS]</c>.</summary>
    Call,

    /// <summary><c>set CLASS.FIELD VALUE</c>.</summary>
    SetField,

    /// <summary><c>set pref KEY VALUE</c>.</summary>
    SetPref,

    /// <summary><c>expect PATH text "T"</c>.</summary>
    ExpectText,

    /// <summary><c>expect PATH text-matches RE</c>.</summary>
    ExpectTextMatches,

    /// <summary><c>expect PATH live</c>.</summary>
    ExpectLive,

    /// <summary><c>expect PATH hidden</c>.</summary>
    ExpectHidden,

    /// <summary><c>expect PATH focused</c>.</summary>
    ExpectFocused,

    /// <summary><c>expect pref KEY VALUE|none</c> and <c>expect CLASS.FIELD VALUE</c>.</summary>
    ExpectValue,

    /// <summary><c>expect X one-of V1 V2 ...</c>.</summary>
    ExpectOneOf,

    /// <summary><c>expect log "TEXT"</c>.</summary>
    ExpectLog,

    /// <summary><c>shot FILE</c>.</summary>
    Shot,

    /// <summary><c>dump tree|prefs|state FILE</c>.</summary>
    Dump,
}
