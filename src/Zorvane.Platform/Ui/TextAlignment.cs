namespace Zorvane.Platform.Ui;

/// <summary>Where a line of text sits relative to its object's position.</summary>
public enum TextAlignment { Left, Center, Right }
