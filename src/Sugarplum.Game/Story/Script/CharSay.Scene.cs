using System.Text.Json.Serialization;

namespace Quillon.CharSay;

public partial class CharSay
{
    /// <summary>One conversation: its lines, played in order.</summary>
    public sealed class Scene
    {
        public string? name;
        public string? mapname;
        public List<int> camPos = [];
        public List<int> camTarget = [];
        public List<Story> story = [];

        /// <summary>Whether the scene names a camera target; worked out at load, never read from the script.</summary>
        [JsonIgnore]
        public bool camTargetSet;

        /// <summary>
        /// A scene made from a scene asset: the asset's name and camera, and a new list holding the asset's own
        /// line records in order. None for no asset.
        /// </summary>
        public static Scene? ConvertFromSceneObject(SceneObject? sceneObject) =>
            sceneObject is null
                ? null
                : new Scene
                {
                    name = sceneObject.Name,
                    mapname = sceneObject.mapname,
                    camPos = sceneObject.camPos,
                    camTarget = sceneObject.camTarget,
                    camTargetSet = sceneObject.camTargetSet,
                    story = [.. sceneObject.story],
                };
    }
}
