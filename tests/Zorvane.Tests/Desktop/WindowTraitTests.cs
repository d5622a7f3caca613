using System.Reflection;

namespace Zorvane.Tests.Desktop;

/// <summary>
/// Every test that opens a window carries the "Window" category, so a fast inner loop can leave them out
/// with a filter; one without it would quietly slow that loop down by a window start.
/// </summary>
public sealed class WindowTraitTests
{
    [Fact]
    public void EveryWindowTest_CarriesTheWindowCategory()
    {
        var unmarked = new List<string>();
        foreach (var type in typeof(WindowTraitTests).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<WindowFactAttribute>() == null) continue;
                if (!IsWindowCategory(method.CustomAttributes) && !IsWindowCategory(type.CustomAttributes)) unmarked.Add(type.Name + "." + method.Name);
            }
        Assert.True(unmarked.Count == 0, "window tests without [Trait(\"Category\", \"Window\")]:\n" + string.Join("\n", unmarked));
    }

    static bool IsWindowCategory(IEnumerable<CustomAttributeData> attributes) =>
        attributes.Any(a => a.AttributeType == typeof(TraitAttribute) && a.ConstructorArguments is [{ Value: "Category" }, { Value: "Window" }]);
}
