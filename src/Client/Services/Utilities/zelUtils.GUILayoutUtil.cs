using System.Globalization;

namespace Ironlark.Client;

// Rows of the developer tools, drawn inside an ImmediateGui; each method draws one row.
public static partial class zelUtils
{
    private const int WheelRows = 3;

    /// <returns>The field's number, or 0 when its text is no number.</returns>
    public static int GUILayoutIntField(string aCaption, int aValue)
    {
        Gui.BeginHorizontal();
        Gui.Label(aCaption);
        string text = Gui.TextField(aValue.ToString(CultureInfo.InvariantCulture));
        Gui.EndHorizontal();
        return StrToInt(text);
    }

    public static class GUILayoutUtil
    {
        /// <summary>Draws one row of a list.</summary>
        public delegate void OnDrawItemEvent(int aIndex);

        public static int IntField(string aCaption, int aValue) => IntFieldByOption(aCaption, aValue);

        public static int IntFieldByOption(string aCaption, int aValue, params GuiOption[] aOptions) =>
            StrToInt(Field(aCaption, aValue.ToString(CultureInfo.InvariantCulture), aOptions));

        public static float FloatField(string aCaption, float aValue) => FloatFieldByOption(aCaption, aValue);

        public static float FloatFieldByOption(string aCaption, float aValue, params GuiOption[] aOption) =>
            StrToFloat(Field(aCaption, aValue.ToString(CultureInfo.InvariantCulture), aOption));

        /// <summary>The caption is drawn always.</summary>
        public static string TextField(string aCaption, string aValue)
        {
            Gui.BeginHorizontal();
            Gui.Label(aCaption);
            string text = Gui.TextField(aValue);
            Gui.EndHorizontal();
            return text;
        }

        public static string TextFieldByOption(string aCaption, string aValue, GuiOption aOption) =>
            Field(aCaption, aValue, [aOption]);

        /// <summary>A button in a colour of its own, which leaves the colour of later controls as it was.</summary>
        public static bool Button(string aCaption, Color aColor)
        {
            Color before = Gui.Color;
            Gui.Color = aColor;
            bool clicked = Gui.Button(aCaption);
            Gui.Color = before;
            return clicked;
        }

        public static void List(ListInfo aInfo, ref float aCurrentSelectIndex, OnDrawItemEvent? aOnDrawItem) =>
            List(
                aInfo.m_TotalCount,
                aInfo.m_ViewCount,
                aInfo.m_ListHeight,
                aInfo.m_ItemHeight,
                ref aCurrentSelectIndex,
                aOnDrawItem
            );

        /// <summary>
        /// Shows the rows from the selected index on, beside a scroll bar; the wheel moves three rows. The item
        /// height is not used: rows are as high as what they draw.
        /// </summary>
        public static void List(
            int aTotalCount,
            int aViewCount,
            float aListHeight,
            float aItemHeight,
            ref float aCurrentSelectIndex,
            OnDrawItemEvent? aOnDrawItem
        )
        {
            Gui.BeginVertical(aListHeight);
            Gui.BeginHorizontal();
            Gui.BeginVertical();
            if (aCurrentSelectIndex > aTotalCount - aViewCount)
                aCurrentSelectIndex = aTotalCount - aViewCount;
            if (aCurrentSelectIndex < 0)
                aCurrentSelectIndex = 0;
            for (int i = 0; i < aViewCount; i++)
            {
                int row = (int)MathF.Floor(aCurrentSelectIndex) + i;
                if (aOnDrawItem is not null && row >= 0 && row < aTotalCount)
                    aOnDrawItem(row);
            }
            Gui.EndVertical();
            aCurrentSelectIndex = Gui.VerticalScrollbar(
                aCurrentSelectIndex,
                1,
                0,
                aTotalCount - aViewCount + 1,
                aListHeight
            );
            Gui.EndHorizontal();
            Gui.EndVertical();

            if (Gui.IsScrollWheel && InArea(Gui.LastRect, Gui.Pointer))
                aCurrentSelectIndex += Gui.ScrollDelta > 0 ? WheelRows : -WheelRows;
        }

        /// <summary>A caption, drawn only when it has text, and a field.</summary>
        private static string Field(string caption, string value, GuiOption[] options)
        {
            Gui.BeginHorizontal();
            if (caption.Length > 0)
                Gui.Label(caption, options);
            string text = Gui.TextField(value);
            Gui.EndHorizontal();
            return text;
        }

        public sealed class ListInfo
        {
            public int m_TotalCount;
            public int m_ViewCount = 4;
            public float m_ListHeight = 100;
            public float m_ItemHeight = 25;
        }
    }
}
