namespace Zorvane.Platform.Ui;

/// <summary>The edge a partly filled sprite (a bar's foreground) grows from.</summary>
public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
