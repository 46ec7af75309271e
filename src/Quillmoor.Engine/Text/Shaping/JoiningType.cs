namespace Quillmoor.Engine.Text.Shaping;

/// <summary>The Unicode Joining_Type values: how a letter of a cursive script connects to its neighbours.
/// Right and left are the sides of the glyph, so in Arabic script Right joins the letter before.</summary>
public enum JoiningType : byte
{
    /// <summary>Non_Joining.</summary>
    U,

    /// <summary>Right_Joining: joins the letter before only.</summary>
    R,

    /// <summary>Left_Joining: joins the letter after only.</summary>
    L,

    /// <summary>Dual_Joining.</summary>
    D,

    /// <summary>Join_Causing: tatweel and the zero width joiner, which join on both sides without changing form.</summary>
    C,

    /// <summary>Transparent: marks, which sit on a letter without interrupting its joining.</summary>
    T,
}
