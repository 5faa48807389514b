using System.Runtime.CompilerServices;

// The tests run single steps of the rules, as the board's tests do.
[assembly: InternalsVisibleTo("Sugarplum.Rules.Tests")]
