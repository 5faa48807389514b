/*
 * Guards the rules project's independence by reading its project file as XML, found by walking up
 * from the test's output folder.
 */
using System.Xml.Linq;

namespace Sugarplum.Rules.Tests;

public class RulesProjectTests
{
    [Fact]
    public void The_rules_reference_nothing_but_dotnet()
    {
        var project = XDocument.Load(Path.Combine(RepositoryRoot(), "src", "Sugarplum.Rules", "Sugarplum.Rules.csproj"));

        // Matching local names ignores any XML namespace, and keeping the elements as text lets a
        // failure show the offending reference.
        var references = project.Descendants()
            .Where(element => element.Name.LocalName is "ProjectReference" or "PackageReference" or "Reference" or "FrameworkReference")
            .Select(element => element.ToString())
            .ToList();

        Assert.Empty(references);
        Assert.Equal("Microsoft.NET.Sdk", project.Root!.Attribute("Sdk")!.Value);
    }

    private static string RepositoryRoot()
    {
        // Parent is null above the root, which ends the walk and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sugarplum.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository holding Sugarplum.slnx was not found above " + AppContext.BaseDirectory);
    }
}
