namespace Quillon.CharSay;

public partial class CharSay
{
    /// <summary>A tutorial sequence: a title and its steps, in order.</summary>
    public sealed class Tutorial
    {
        public string? name;

        /// <summary>The title shown in the info text while the sequence runs.</summary>
        public string? displayName;

        public int id;

        /// <summary>A tutorial type name (see <see cref="Tut.TypeFromString"/>).</summary>
        public string? type;

        public List<Element> elements = [];
    }
}
