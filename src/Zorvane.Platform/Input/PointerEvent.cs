using System.Numerics;

namespace Zorvane.Platform.Input;

enum PointerEventKind : byte { Press, Move, Release, Tap }

/// <summary>One thing the pointer did between two frames, in canvas coordinates, or a tap on a named object.</summary>
readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Canvas, string Name, int ScriptLine);
