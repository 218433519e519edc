/*
 * Reads the list of training events from a remote XML file and gives out each event's pictures by
 * stage division and purpose. Training_Event_LoadXML downloads the text, TryReadTrainingEvents
 * parses it and replaces ms_Training_EventDataList if its version is newer, and the two Read
 * methods build the records. Only addresses are stored at that point; the pictures themselves load
 * when shown, and Training_Event_Clear frees them while the list stays.
 */
using System.Xml;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public enum Training_EventData_ImageType
    {
        None,
        BG,
        Button,
        InGame,
        Loading,
    }

    /// <summary>The pictures that dress one division of the training stages while an event runs.</summary>
    public sealed record Training_EventData(int m_StageDivisionID, List<Training_Event_ImageRoot> m_ImageDataList)
    {
        /// <summary>
        /// Null when the event has no set for this purpose; of two sets with one type, the first
        /// wins.
        /// </summary>
        public Training_Event_ImageRoot? GetTraining_Event_Texture(Training_EventData_ImageType aType) =>
            m_ImageDataList.Find(set => set.m_Type == aType);
    }

    /// <summary>The pictures of an event for one purpose.</summary>
    public sealed record Training_Event_ImageRoot(
        Training_EventData_ImageType m_Type,
        List<Training_Event_ImageData> m_TextureList
    )
    {
        public void ResClear() => m_TextureList.ForEach(picture => picture.ResClear());
    }

    /// <summary>
    /// ReadTrainingEvent drops elements whose names are not keys here, so ReadPictureSet can index
    /// without a check. InGame has no entry, so no set read from the XML gets that type.
    /// </summary>
    private static readonly Dictionary<string, Training_EventData_ImageType> PictureSetElements = new()
    {
        ["BG"] = Training_EventData_ImageType.BG,
        ["ButtonRoot"] = Training_EventData_ImageType.Button,
        ["Loading"] = Training_EventData_ImageType.Loading,
    };

    /// <summary>A downloaded list is taken only if its version is above this.</summary>
    public int ms_TrainingEvent_Version_Server;

    [Unsaved]
    public List<Training_EventData> ms_Training_EventDataList = [];

    public string GetTraining_Event_URL_Root()
    {
        string address = zelGlobalData.GetContentURL("/Training_Event");
        DebugLog.Write($"szURL    >>      {address}");
        return address;
    }

    public Training_EventData? GetTraining_EventDataByStageDivisionID(int aStageDivisionID) =>
        ms_Training_EventDataList.Find(data => data.m_StageDivisionID == aStageDivisionID);

    /// <summary>Frees the pictures; each is downloaded again when next shown.</summary>
    public void Training_Event_Clear()
    {
        foreach (var set in ms_Training_EventDataList.SelectMany(data => data.m_ImageDataList))
            set.ResClear();
    }

    /// <summary>Downloads the list of events. The callback runs whatever comes of it.</summary>
    public Routine Training_Event_LoadXML(Action? aCallBack)
    {
        string address = GetTraining_Event_URL_Root() + "/Training_Event_Info.xml";
        using (var request = WebRequest.Get(address))
        {
            yield return request;
            if (request.Error is not null || !TryReadTrainingEvents(request.Text))
                Log.Error("Training_EventLoadXML>> download fail url: " + address);
        }
        aCallBack?.Invoke();
        yield return Wait.Frame;
    }

    private bool TryReadTrainingEvents(string aText)
    {
        try
        {
            var root = RemoteXml.Parse(aText).DocumentElement!;
            // With 3 held, a list of version 3 is left unread yet still counts as success, and 4
            // replaces it. The new list is built whole before the assignment, so a malformed event
            // leaves the earlier one in place.
            if (zelXMLUtils.ReadInt("version", root) > ms_TrainingEvent_Version_Server)
                ms_Training_EventDataList = [.. root.Elements().Select(ReadTrainingEvent)];
            return true;
        }
        catch (Exception error) when (RemoteXml.IsMalformed(error))
        {
            return false;
        }
    }

    private Training_EventData ReadTrainingEvent(XmlElement aEvent) =>
        new(
            zelXMLUtils.ReadInt("StageDivisionID", aEvent),
            [.. aEvent.Elements().Where(set => PictureSetElements.ContainsKey(set.Name)).Select(ReadPictureSet)]
        );

    private Training_Event_ImageRoot ReadPictureSet(XmlElement aSet)
    {
        var pictures =
            from picture in aSet.Elements()
            where picture.Name == "img"
            select new Training_Event_ImageData($"{GetTraining_Event_URL_Root()}/{picture.InnerText}");
        // The spread runs the query once, so each address keeps one picture object and its cached
        // texture.
        return new(PictureSetElements[aSet.Name], [.. pictures]);
    }
}
