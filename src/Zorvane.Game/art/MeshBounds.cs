using System.Numerics;

namespace Zorvane.Game.Art;

/// <summary>The box around a model's parts, so a renderer's view test matches what is drawn.</summary>
public static class MeshBounds
{
    public static (Vector3 center, Vector3 size) Of(string meshName)
    {
        var recipe = MeshBook.Find(meshName) ?? throw new ArgumentException("No mesh recipe named \"" + meshName + "\"", nameof(meshName));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in recipe.Parts)
        {
            // A turned part fits inside the sphere around its box; that is close enough for a view test.
            var half = part.EulerDegrees == Vector3.Zero ? part.Size * 0.5f : new Vector3(part.Size.Length() * 0.5f);
            min = Vector3.Min(min, part.Center - half);
            max = Vector3.Max(max, part.Center + half);
        }
        return ((min + max) * 0.5f, max - min);
    }
}
