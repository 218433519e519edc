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
        var choices = typeof(zelGlobalData)
            .GetFields(Statics)
            .Where(field => field.IsDefined(typeof(SetByWindowsAttribute)))
            .ToArray();
        Assert.Empty(ChoicesKeptByARestart.Keys.Except(choices.Select(field => field.Name)));
        var before = choices.Select(field => field.GetValue(null)).ToArray();
        try
        {
            foreach (var field in choices)
                field.SetValue(null, Touched(field.FieldType, field.GetValue(null)));
            var touched = choices.ToDictionary(field => field.Name, field => Written(field.GetValue(null)));

            zelGlobalData.Clear();

            var first = FirstWritten(choices.Select(field => field.Name));
            var (kept, forgotten) = (
                choices.Where(field => ChoicesKeptByARestart.ContainsKey(field.Name)),
                choices.Where(field => !ChoicesKeptByARestart.ContainsKey(field.Name))
            );
            Assert.Equal(
                forgotten.Select(field => (field.Name, first[field.Name])),
                forgotten.Select(field => (field.Name, Written(field.GetValue(null))))
            );
            // A choice that a restart now forgets comes off the list, so that the list says what is kept.
            Assert.Equal(
                kept.Select(field => (field.Name, touched[field.Name])),
                kept.Select(field => (field.Name, Written(field.GetValue(null))))
            );
        }
        finally
        {
            for (int i = 0; i < choices.Length; i++)
                choices[i].SetValue(null, before[i]);
        }
    }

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

    /// <summary>The fields' first values, written out, from a copy of the client that nothing has touched yet.</summary>
    private static Dictionary<string, string> FirstWritten(IEnumerable<string> fields)
    {
        var context = new AssemblyLoadContext("untouched choices", isCollectible: true);
        try
        {
            var client = context.LoadFromAssemblyPath(typeof(zelGlobalData).Assembly.Location);
            var store = client.GetType(typeof(zelGlobalData).FullName!)!;
            return fields.ToDictionary(
                field => field,
                field => Written(store.GetField(field, Statics)!.GetValue(null))
            );
        }
        finally
        {
            context.Unload();
        }
    }
}
