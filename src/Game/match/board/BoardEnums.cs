namespace LunarCouturier.Game.Match;

/// <summary>What fires: a special, a pair of specials swapped together, or the hammer.</summary>
enum ToolType
{
    飞机 = 1, // plane
    横火箭, // horizontal rocket
    竖火箭, // vertical rocket
    炸弹, // bomb
    彩石, // colour stone
    大飞机, // two planes
    飞机横火箭, // plane and horizontal rocket
    飞机竖火箭, // plane and vertical rocket
    飞机炸弹, // plane and bomb
    飞机彩石, // plane and colour stone
    大火箭, // two rockets
    火箭炸弹, // rocket and bomb
    火箭彩石, // rocket and colour stone
    大炸弹, // two bombs
    炸弹彩石, // bomb and colour stone
    大彩石, // two colour stones
    锤子, // hammer
}

enum LayerType
{
    方格 = 1, // the cell itself
    地板, // floor
    物件, // object
    帘子, // curtain
}

enum BlockType
{
    普通 = 1, // normal
    普通空置, // normal, but starts empty
    禁用, // not part of the board
    普通入口点, // new pieces enter here
}

enum ShapeType
{
    默认, // default
    型态1, // forms 1 to 4
    型态2,
    型态3,
    型态4,
}

/// <summary>How a piece covers cells.</summary>
enum CaptureType
{
    单格 = 1, // one cell
    方形, // the template's footprint
    矩形, // any rectangle, to which the piece stretches
    组合方格, // single cells that are joined by a group number and go together
    长条形, // a strip with a layer for each cell
}

enum BlockDir
{
    Left = 1,
    Right,
    Up,
    Down,
}

enum MatchGenAction
{
    延展, // slides out to fixed offsets
    跳跃, // jumps to fixed offsets
    基础跳跃, // jumps onto random basic pieces
    回合随机延展, // grows into a random neighbour after each move
}

enum MatchGenLimit
{
    无限制, // none
    关卡目标数量, // as many as the goal still needs
}

enum ResetAICounterType
{
    不重置, // never
    回合结束时重置, // when the layer changes form at the end of a round
}
