using Microsoft.Extensions.Logging;
using Sugarplum.Game.Data.Json;

namespace Quillon.CharSay;

public partial class CharSay
{
    /// <summary>
    /// The whole story script: the cast, the conversations and the tutorial sequences. The story player reads it
    /// once and hands out its scenes and cast members by reference for the rest of the run.
    /// </summary>
    public sealed class StoryRootObject
    {
        public List<ScriptChar> ScriptChars = [];
        public List<Scene> Scenes = [];
        public List<Tutorial> Tutorials = [];

        /// <summary>Reads a script; keys are matched exactly, unknown keys are ignored, absent ones keep their defaults.</summary>
        /// <exception cref="ContentLoadException">The text is not valid JSON or a key holds the wrong kind of value.</exception>
        public static StoryRootObject CreateFromJSON(string jsonString) => CreateFromJSON(jsonString, "story script");

        /// <inheritdoc cref="CreateFromJSON(string)"/>
        /// <param name="jsonString">The script's text.</param>
        /// <param name="resourcePath">Where the text came from, named in the error.</param>
        public static StoryRootObject CreateFromJSON(string jsonString, string resourcePath) =>
            new JsonRecordReader(resourcePath).Read<StoryRootObject>(jsonString);

        /// <summary>
        /// Reads the script, or, when it is missing or broken, logs which file, which key and why, and gives an
        /// empty script: the game plays on, without conversations.
        /// </summary>
        public static StoryRootObject Load(string? jsonString, string resourcePath, ILogger log)
        {
            try
            {
                return jsonString is null
                    ? throw new ContentLoadException(resourcePath, null, "there is no such resource")
                    : CreateFromJSON(jsonString, resourcePath);
            }
            catch (ContentLoadException broken)
            {
                log.LogError("{Problem}. The game plays on without conversations.", broken.Message);
                return new StoryRootObject();
            }
        }

        // Plain loops: a lambda catching the name would be made anew for every line said beside the board.
        public Scene? FindSceneByName(string? name)
        {
            foreach (var scene in Scenes)
            {
                if (scene.name == name)
                    return scene;
            }
            return null;
        }

        public Tutorial? FindTutorialByName(string? name)
        {
            foreach (var tutorial in Tutorials)
            {
                if (tutorial.name == name)
                    return tutorial;
            }
            return null;
        }

        /// <summary>The first cast member of that exact name; logs when there is none.</summary>
        public ScriptChar? FindCharacterByName(string? name, ILogger log)
        {
            foreach (var character in ScriptChars)
            {
                if (character.name == name)
                    return character;
            }
            log.LogError("Could not find Character {Name}", name);
            return null;
        }

        /// <summary>
        /// Fills what the script leaves to the game, once, straight after reading: whether each scene has a camera
        /// target, and each tutorial step's cast member and task. A step with a task writes its parameters into
        /// <paramref name="taskParameters"/>, the player's one shared slot, so the last such step's stay there.
        /// </summary>
        public void ResolveAfterLoad(IReadOnlyDictionary<string, Tut.tUpdateFn> tasks, ILogger log, ref string[]? taskParameters)
        {
            foreach (var scene in Scenes)
                scene.camTargetSet = scene.camTarget.Count > 0;
            foreach (var tutorial in Tutorials)
            {
                foreach (var element in tutorial.elements)
                {
                    element.speakerID = element.speaker is null ? null : FindCharacterByName(element.speaker, log);
                    if (element.task is not null)
                    {
                        element.taskFunction = ContinueString.FindTask(tasks, element.task, out var parameters);
                        taskParameters = parameters;
                    }
                }
            }
        }
    }
}
