namespace Ironlark.Server;

/// <summary>One mail. Its title is a text id, or 0 to show the sender, and the words that the id had when it came.</summary>
internal sealed record Letter(
    string Index,
    Reward Goods,
    int Title,
    string Sender,
    DateTime Sent,
    string TitleWords = ""
);

/// <summary>The mail of an account, or of one pilot.</summary>
[Stored("mail")]
internal sealed class Mailbox
{
    public List<Letter> Letters { get; set; } = [];
}

/// <summary>Delivers mail and lets it expire.</summary>
internal static class Post
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(7);

    extension(Holder holder)
    {
        /// <summary>The mail that has not expired. Removing from the list removes from the box.</summary>
        public List<Letter> Letters()
        {
            var letters = holder.Get<Mailbox>().Letters;
            letters.RemoveAll(letter => letter.Sent + KeptFor <= holder.Now);
            // Letters of an earlier version came with the id alone: they take its words while the content has them.
            for (int i = 0; i < letters.Count; i++)
            {
                if (LetterTitles.Current(letters[i].Title) is var title && title != letters[i].Title)
                    letters[i] = letters[i] with { Title = title };
                if (letters[i] is { Title: not 0, TitleWords: "" } letter)
                    letters[i] = letter with
                    {
                        TitleWords = LetterTitles.WordsOf(holder.Transaction.Tables, letter.Title),
                    };
            }
            return letters;
        }

        public void SendMail(Reward goods, int title, string sender = "")
        {
            string words = LetterTitles.WordsOf(holder.Transaction.Tables, title);
            holder.Letters().Add(new Letter(holder.Transaction.NextIndex(), goods, title, sender, holder.Now, words));
        }
    }
}
