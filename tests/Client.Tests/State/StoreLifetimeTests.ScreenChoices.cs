using System.Collections;
using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

// The screen and navigation choices that code outside the state sets ([SetByWindows]) are the fields a restart most
// easily leaves behind: nothing books them, so no operation's test sees them. Each one returns to its first value
// when the game restarts, or is named here with the reason the next player cannot see the last one's.
public sealed partial class StoreLifetimeTests
{
    private static readonly Dictionary<string, string> ChoicesKeptByARestart = new()
    {
        [nameof(ms_ShopPackageLinkOrder)] = "the shop sets the banner pressed before it opens the package window",
        [nameof(ms_EquipTranscendMatIdxList)] = "the transcend popup empties it as it shows",
        [nameof(ms_SelectTranscendNumber)] = "the transcend popup sets it before the popups that read it open",
        [nameof(ms_EquipAwakenType)] = "the item sheet sets it for every item it shows, before the awakening opens",
        [nameof(ms_LaboratoryMatIdxList)] = "the laboratory empties it as it builds",
        [nameof(ms_MoveLabGroupType)] = "the laboratory and the item popup set it before the lab's equipment opens",
        [nameof(ms_EpisodeStartID)] = "every way into the episode map sets it, and the sign-in's stage list forgets it",
        [nameof(ms_EpisodeEndID)] = "every way into the episode map sets it, and the sign-in's stage list forgets it",
    };

    private static readonly JsonSerializerOptions AsWritten = new() { IncludeFields = true };

    [Fact]
    public void ARestartForgetsEveryScreenChoiceButThoseNamedAsKept()
    {
        var choices = Choices(typeof(zelGlobalData));
        Assert.Empty(ChoicesKeptByARestart.Keys.Except(choices.Select(choice => choice.Name)));
        var before = choices.Select(choice => choice.Get()).ToArray();
        try
        {
            foreach (var choice in choices)
                choice.Set(Touched(choice.Type, choice.Get()));
            var touched = choices.ToDictionary(choice => choice.Name, choice => Written(choice.Get()));

            zelGlobalData.Clear();

            var first = FirstWritten();
            var (kept, forgotten) = (
                choices.Where(choice => ChoicesKeptByARestart.ContainsKey(choice.Name)),
                choices.Where(choice => !ChoicesKeptByARestart.ContainsKey(choice.Name))
            );
            Assert.Equal(
                forgotten.Select(choice => (choice.Name, first[choice.Name])),
                forgotten.Select(choice => (choice.Name, Written(choice.Get())))
            );
            // A choice that a restart now forgets comes off the list, so that the list says what is kept.
            Assert.Equal(
                kept.Select(choice => (choice.Name, touched[choice.Name])),
                kept.Select(choice => (choice.Name, Written(choice.Get())))
            );
        }
        finally
        {
            for (int i = 0; i < choices.Length; i++)
                choices[i].Set(before[i]);
        }
    }

    private sealed record Choice(string Name, Type Type, Func<object?> Get, Action<object?> Set);

    /// <summary>The marked fields and properties of a copy of the state.</summary>
    private static Choice[] Choices(Type store) =>
        [
            .. store
                .GetFields(Statics)
                .Where(field => field.IsDefined(typeof(SetByWindowsAttribute)))
                .Select(field => new Choice(
                    field.Name,
                    field.FieldType,
                    () => field.GetValue(null),
                    value => field.SetValue(null, value)
                )),
            .. store
                .GetProperties(Statics)
                .Where(property => property.IsDefined(typeof(SetByWindowsAttribute)))
                .Select(property => new Choice(
                    property.Name,
                    property.PropertyType,
                    () => property.GetValue(null),
                    value => property.SetValue(null, value)
                )),
        ];

    /// <summary>A value of the field's type that differs from the one it holds.</summary>
    private static object Touched(Type type, object? value)
    {
        switch (value)
        {
            case bool flag:
                return !flag;
            case int number:
                return number + 7;
            case string text:
                return text + "touched";
            case Enum choice:
                return Enum.GetValues(type).Cast<object>().First(other => !other.Equals(choice));
        }
        if (typeof(IList).IsAssignableFrom(type))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var item = type.GetGenericArguments()[0];
            list.Add(item == typeof(string) ? "touched" : Touched(item, Activator.CreateInstance(item)));
            return list;
        }
        var record = Activator.CreateInstance(type)!;
        var member =
            type.GetFields().FirstOrDefault(field => field.FieldType == typeof(int))
            ?? throw new InvalidOperationException($"Give {type.Name} a way to be touched");
        member.SetValue(record, 7);
        return record;
    }

    private static string Written(object? value) => JsonSerializer.Serialize(value, AsWritten);

    /// <summary>The choices' first values, written out, from a copy of the client that nothing has touched yet.</summary>
    private static Dictionary<string, string> FirstWritten()
    {
        var context = new AssemblyLoadContext("untouched choices", isCollectible: true);
        try
        {
            var client = context.LoadFromAssemblyPath(typeof(zelGlobalData).Assembly.Location);
            var store = client.GetType(typeof(zelGlobalData).FullName!)!;
            return Choices(typeof(zelGlobalData))
                .Select(choice => choice.Name)
                .ToDictionary(name => name, name => Written(FirstValue(store, name)));
        }
        finally
        {
            context.Unload();
        }
    }

    private static object? FirstValue(Type store, string name) =>
        store.GetField(name, Statics) is { } field
            ? field.GetValue(null)
            : store.GetProperty(name, Statics)!.GetValue(null);
}
