using System.Globalization;

namespace Ironlark.Client;

// Clips call the CallBack_ methods by name, with a parameter such as "Skill_1#0". This file reads the parameters.
public sealed partial class zelMotionContorller
{
    private static zelGameSystem? Battle => zelGameSystem.InstanceOrNull;

    // A clip's parameters are few and fixed, and its events fire on every play: each parameter is split once.
    private readonly Dictionary<string, string[]> m_EventFields = [];

    private static bool IsRealTimeRaid => zelGameSystem.GetCurrentStageType() == StageType.Raid_Real;

    private static float? Number(string aField) =>
        float.TryParse(aField, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : null;

    /// <summary>The fields, if there are as many as the form has. They are shared: nothing may change them.</summary>
    private string[]? Split(string aValue, EventForm aForm)
    {
        if (!m_EventFields.TryGetValue(aValue, out var fields))
            m_EventFields[aValue] = fields = aValue.Split('#');
        if (fields.Length == aForm.Fields)
            return fields;
        Report(aForm.Malformed, aValue);
        return null;
    }

    /// <summary>The motion that the first field names, with all fields, if the event counts now.</summary>
    private (zelMotionDB.Motion Motion, string[] Fields)? Read(string aValue, EventForm aForm)
    {
        if (Split(aValue, aForm) is not { } fields)
            return null;
        if (FindMotion(fields[0]) is not { } motion)
        {
            Report(aForm.NoMotion, aValue);
            return null;
        }
        return aForm.MustPlay && PlayingClip(motion.m_AnimationClipName) is null ? null : (motion, fields);
    }

    private (zelMotionDB.Motion Motion, int Number)? ReadNumbered(string aValue, EventForm aForm)
    {
        if (Read(aValue, aForm) is not var (motion, fields))
            return null;
        if (int.TryParse(fields[1], CultureInfo.InvariantCulture, out int number))
            return (motion, number);
        Report(aForm.NoNumber, aValue);
        return null;
    }

    /// <summary>The entry that "motion#index" selects in one of that motion's lists.</summary>
    private (zelMotionDB.Motion Motion, T Entry)? ReadEntry<T>(
        string aValue,
        EventForm aForm,
        Func<zelMotionDB.CallBackData, List<T>> aList
    )
    {
        if (ReadNumbered(aValue, aForm) is not var (motion, index))
            return null;
        if (aList(motion.m_CallBackData).ElementAtOrDefault(index) is { } entry)
            return (motion, entry);
        Report(aForm.NoEntry, aValue);
        Report(aForm.NullEntry, aValue);
        return null;
    }

    /// <summary>Writes a line of the developers' log. A line that names the model's actor needs one.</summary>
    private void Report(string aText, string aValue)
    {
        if (aText.Length == 0 || (m_SelfActor is null && aText.Contains("{1}", StringComparison.Ordinal)))
            return;
        var fields = aValue.Split('#');
        object?[] details = [aValue, (m_SelfActor?.Node ?? Node).Name, fields[0], fields.ElementAtOrDefault(1)];
        DebugLog.Write(string.Format(CultureInfo.InvariantCulture, aText, details));
    }
}
