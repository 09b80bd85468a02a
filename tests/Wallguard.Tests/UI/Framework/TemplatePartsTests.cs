using System.Linq;
using System.Reflection;
using Wallguard.Templates;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>
/// Screens and widgets take their parts from the record their template hands them: every template hands one to
/// each component that takes one, with parts of that component's own tree; a widget copied at run time holds
/// parts of the copy, not of the original.
/// </summary>
public sealed class TemplatePartsTests
{
    [Fact]
    public void EveryTemplateHandsEachComponentPartsOfItsOwnTree()
    {
        var host = GameBoot.Booted();
        var world = World.Current!;
        var catalog = TemplateCatalog.All();
        var components = new List<Component>();
        var handedOver = new HashSet<Type>();
        foreach (string name in catalog.Names)
        {
            Assert.True(catalog.TryGet(name, out var build));
            using (world.BeginBuild())
            {
                components.Clear();
                build().GetComponentsInChildren(components, includeInactive: true);
                foreach (var component in components)
                {
                    foreach (var property in PartsProperties(component.GetType()))
                    {
                        object? parts = property.GetValue(component);
                        Assert.True(parts != null, name + ": " + component.Name + " was handed no " + property.Name);
                        AssertAllWithin(parts, component.Transform, name + ": " + component.Name);
                        handedOver.Add(component.GetType());
                    }
                }
            }
        }

        // The menu, the HUD, the win screen and their widgets among them: a catalogue that lost its screens would pass the loop above.
        Assert.Contains(typeof(UI_Menu), handedOver);
        Assert.Contains(typeof(UI_Main), handedOver);
        Assert.Contains(typeof(UIItem_UpgradeBtn), handedOver);
        Assert.Contains(typeof(UI_ADUpgrade), handedOver);
        GC.KeepAlive(host);
    }

    public static TheoryData<string> CopiedWidgets => new() { nameof(UIItem_EnemyInfo), nameof(UIItem_LanBtn) };

    [Theory]
    [MemberData(nameof(CopiedWidgets))]
    public void ACopiedWidgetHoldsPartsOfTheCopy(string widget)
    {
        var host = GameBoot.Booted();
        bool entry = widget == nameof(UIItem_EnemyInfo);
        Component original = entry ? UI_Book.Show().Parts.entry : UI_Language.Show().Parts.firstLanBtn;

        var copyObject = original.GameObject.Clone(original.Transform.Parent);
        Component copy = entry ? copyObject.GetComponent<UIItem_EnemyInfo>()! : copyObject.GetComponent<UIItem_LanBtn>()!;

        object copied = PartsProperties(copy.GetType()).Single().GetValue(copy)!;
        AssertAllWithin(copied, copy.Transform, "the copy of " + widget);
        GC.KeepAlive(host);
    }

    /// <summary>The parts records a component is handed ("Parts", and the offer dialogs' shared "OfferParts").</summary>
    private static IEnumerable<PropertyInfo> PartsProperties(Type type)
    {
        return type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(p => p.Name.EndsWith("Parts", StringComparison.Ordinal) && p.PropertyType.Name.EndsWith("Parts", StringComparison.Ordinal));
    }

    /// <summary>Every object the record names (in lists and nested records too) is <paramref name="root"/> or under it.</summary>
    private static void AssertAllWithin(object parts, Transform root, string where)
    {
        foreach (var member in parts.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            object? value = member.GetValue(parts);
            foreach (var part in Flatten(value))
            {
                Assert.True(IsUnder(part, root), where + ": part " + member.Name + " (" + part.Name + ") lies outside " + root.Name);
            }
        }
    }

    private static IEnumerable<Transform> Flatten(object? value)
    {
        switch (value)
        {
            case null:
                yield break;
            case Transform transform:
                yield return transform;
                break;
            case Component component:
                yield return component.Transform;
                break;
            case GameObject gameObject:
                yield return gameObject.Transform;
                break;
            case System.Collections.IEnumerable list:
                foreach (object? item in list)
                {
                    foreach (var part in Flatten(item))
                    {
                        yield return part;
                    }
                }

                break;
            default:
                foreach (var member in value.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
                {
                    foreach (var part in Flatten(member.GetValue(value)))
                    {
                        yield return part;
                    }
                }

                break;
        }
    }

    private static bool IsUnder(Transform part, Transform root)
    {
        for (var t = part; t != null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }
}
