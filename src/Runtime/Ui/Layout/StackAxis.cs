namespace Runtime.Ui.Layout;

/// <summary>The direction a stack lines its children up in.</summary>
public enum StackAxis
{
    /// <summary>Left to right.</summary>
    Horizontal,

    /// <summary>Top to bottom.</summary>
    Vertical,
}

/// <summary>Where a stack's children sit: across the stack, or along it when they leave room.</summary>
public enum StackAlignment
{
    Start,
    Centre,
    End,

    /// <summary>Across the stack only: each child takes the stack's whole breadth.</summary>
    Stretch,
}
