namespace Amberlane.Game;

/// <summary>The story commands; a chapter file names one as "CMD_" and the member.</summary>
public enum CmdType
{
    SayLeft,
    SayRight,
    SayMiddle,
    SayMenu,
    SelectItem,
    SelectCharacterOption,
    SelectOption,
    SetLocation,
    PlayerInput,
    SetItem,
    EnableDressingRoom,
    RedirectVertexForItem,
    ItemMenu,
    MultipleItemMenu,
    ShotCharacter,
    LayerLocation,
    SayMenuMiddle,
    MiniGame,
    RedirectVertexForExternalItem,
    SetSound,
    SetMusic,
    CharacterProperties,
    DressingRoomTutor,
    Say,
    DoNothing,
    DoBackupState,
    Drawing,
}
