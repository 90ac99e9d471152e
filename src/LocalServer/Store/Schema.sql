-- Runs at every start. Times are Unix seconds, and a "stamp" is the "time" of the request that made the row.
PRAGMA journal_mode = WAL;
PRAGMA synchronous = NORMAL;
PRAGMA foreign_keys = ON;
BEGIN;

CREATE TABLE IF NOT EXISTS accounts (
    id INTEGER PRIMARY KEY,
    name_digest TEXT NOT NULL UNIQUE,
    password_hash TEXT NOT NULL,
    mark INTEGER NOT NULL DEFAULT 0 -- AccountMark
);

-- An account has one player on each game server that it has entered.
CREATE TABLE IF NOT EXISTS players (
    uid TEXT PRIMARY KEY,
    account INTEGER REFERENCES accounts,
    nickname TEXT NOT NULL,
    country TEXT NOT NULL,
    continent TEXT NOT NULL,
    level INTEGER NOT NULL DEFAULT 1,
    icon INTEGER NOT NULL DEFAULT 1,
    frame INTEGER NOT NULL DEFAULT 1,
    outfit TEXT NOT NULL DEFAULT '',
    active INTEGER NOT NULL,
    session_nonce TEXT NOT NULL DEFAULT '',
    session_stamp INTEGER NOT NULL DEFAULT -1,
    renamed INTEGER NOT NULL DEFAULT 0,
    save_nonce TEXT NOT NULL DEFAULT ''
);

-- Where an account last gave its password at the gateway. Only from there, and only soon after, may it enter a game
-- server.
CREATE TABLE IF NOT EXISTS gateway_logins (
    account INTEGER PRIMARY KEY REFERENCES accounts,
    address TEXT NOT NULL,
    time INTEGER NOT NULL
);

-- Where each player is signed in. Requests that name a player as their sender are taken from there only.
CREATE TABLE IF NOT EXISTS signins (
    uid TEXT PRIMARY KEY REFERENCES players,
    address TEXT NOT NULL
);

CREATE TABLE IF NOT EXISTS saves (
    uid TEXT PRIMARY KEY REFERENCES players,
    version INTEGER NOT NULL,
    record TEXT NOT NULL,
    time INTEGER NOT NULL
);

-- Which letters of mail.json a player has been sent. "cursor" only grows, whatever the clock does.
CREATE TABLE IF NOT EXISTS deliveries (
    uid TEXT NOT NULL REFERENCES players,
    letter INTEGER NOT NULL,
    time INTEGER NOT NULL,
    cursor INTEGER NOT NULL,
    PRIMARY KEY (uid, letter)
);

CREATE TABLE IF NOT EXISTS redemptions (
    uid TEXT NOT NULL REFERENCES players,
    code TEXT NOT NULL,
    stamp INTEGER NOT NULL,
    PRIMARY KEY (uid, code)
);

CREATE TABLE IF NOT EXISTS orders (
    number TEXT PRIMARY KEY,
    product TEXT NOT NULL,
    pack TEXT NOT NULL,
    time INTEGER NOT NULL,
    paid_by TEXT REFERENCES players
);

-- Where each order was announced: only a player signed in there may report it paid or ask after it. Orders from
-- before the rule have none.
CREATE TABLE IF NOT EXISTS order_announcers (
    number TEXT PRIMARY KEY REFERENCES orders,
    address TEXT NOT NULL
);

-- Error reports, action logs and messages to support.
CREATE TABLE IF NOT EXISTS reports (
    id INTEGER PRIMARY KEY,
    kind TEXT NOT NULL,
    uid TEXT NOT NULL,
    time INTEGER NOT NULL,
    text TEXT NOT NULL
);

CREATE TABLE IF NOT EXISTS levels (
    levelid INTEGER PRIMARY KEY,
    levelnum INTEGER NOT NULL,
    updtime INTEGER NOT NULL,
    leveldata TEXT NOT NULL,
    tuning TEXT NOT NULL -- JSON: the level table's values, as the editor sent them
);

-- "grp" is a union's id on a union board, the heat on a board with a limit, and 0 on the others.
CREATE TABLE IF NOT EXISTS scores (
    realm TEXT NOT NULL,
    board INTEGER NOT NULL,
    period INTEGER NOT NULL, -- its end
    uid TEXT NOT NULL,
    grp INTEGER NOT NULL,
    score INTEGER NOT NULL,
    time INTEGER NOT NULL,
    nickname TEXT NOT NULL,
    icon INTEGER NOT NULL,
    frame INTEGER NOT NULL,
    ext1 TEXT NOT NULL,
    ext2 TEXT NOT NULL,
    country TEXT NOT NULL,
    continent TEXT NOT NULL,
    PRIMARY KEY (realm, board, period, uid)
);
-- A group's ranking in order, so that a page of it is read without sorting the whole board.
CREATE INDEX IF NOT EXISTS scores_by_place ON scores (realm, board, period, grp, score DESC, time, uid);
-- A board that never ends was once kept as ending at the last second that 32 bits hold, which is in 2038.
UPDATE OR IGNORE scores SET period = 9223372036854775807 WHERE period = 2147483647;

CREATE TABLE IF NOT EXISTS unions (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    name TEXT NOT NULL UNIQUE COLLATE NOCASE,
    icon INTEGER NOT NULL DEFAULT 1,
    description TEXT NOT NULL DEFAULT '',
    is_closed INTEGER NOT NULL DEFAULT 0,
    min_level INTEGER NOT NULL DEFAULT 0,
    language TEXT NOT NULL DEFAULT '',
    capacity INTEGER NOT NULL,
    country TEXT NOT NULL,
    server TEXT NOT NULL,
    founder TEXT NOT NULL,
    time INTEGER NOT NULL
);

CREATE TABLE IF NOT EXISTS members (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    uid TEXT NOT NULL UNIQUE REFERENCES players,
    union_id INTEGER NOT NULL REFERENCES unions,
    post INTEGER NOT NULL, -- Post
    helps INTEGER NOT NULL DEFAULT 0,
    time INTEGER NOT NULL
);
CREATE INDEX IF NOT EXISTS members_by_union ON members (union_id);

CREATE TABLE IF NOT EXISTS messages (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    union_id INTEGER NOT NULL REFERENCES unions ON DELETE CASCADE,
    uid TEXT NOT NULL,
    kind INTEGER NOT NULL, -- MessageKind
    text TEXT NOT NULL,
    wanted INTEGER NOT NULL, -- how many helps a request asks for
    time INTEGER NOT NULL,
    stamp INTEGER NOT NULL
);

-- A help outlives its message and its union, until it is claimed.
CREATE TABLE IF NOT EXISTS helps (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    message INTEGER NOT NULL,
    uid TEXT NOT NULL,
    helper TEXT NOT NULL,
    kind INTEGER NOT NULL,
    time INTEGER NOT NULL,
    stamp INTEGER NOT NULL,
    is_claimed INTEGER NOT NULL DEFAULT 0,
    UNIQUE (message, helper)
);

COMMIT;

-- Rows as the client reads them. It needs every numeric key, even those that mean nothing here.

CREATE TEMP VIEW score_rows AS
SELECT realm, board AS pm_type, period AS pm_end, uid AS pm_sid, grp AS pm_group, score AS pm_ceng, time AS pm_time,
    nickname AS pm_nickname, icon AS pm_icon, frame AS pm_iconk, ext1 AS pm_ext1, ext2 AS pm_ext2,
    country AS pm_country, continent AS pm_continent
FROM scores;

-- A union on a board goes by its leader's nickname, and has its own name in "pm_ext1".
CREATE TEMP VIEW union_score_rows AS
SELECT s.realm, s.board AS pm_type, s.period AS pm_end, CAST(u.id AS TEXT) AS pm_sid, u.id AS pm_group,
    sum(s.score) AS pm_ceng, max(s.time) AS pm_time,
    (SELECT nickname FROM members JOIN players USING (uid) WHERE union_id = u.id ORDER BY post LIMIT 1) AS pm_nickname,
    u.icon AS pm_icon, 0 AS pm_iconk, u.name AS pm_ext1, '' AS pm_ext2, u.country AS pm_country, '' AS pm_continent
FROM scores s JOIN unions u ON u.id = s.grp
GROUP BY s.realm, s.board, s.period, u.id;

-- A member contributes the levels that they have passed.
CREATE TEMP VIEW member_rows AS
SELECT m.id AS ghmember_id, m.union_id AS ghmember_gid, uid AS ghmember_user, p.nickname AS ghmember_name,
    m.post AS ghmember_zhiwei, m.helps AS ghmember_helps, p.level AS ghmember_level,
    max(p.level - 1, 0) AS ghmember_score, 0 AS ghmember_zhanli, m.time AS ghmember_time, p.active AS ghmember_atime,
    p.outfit AS ghmember_ext1, '' AS ghmember_ext2, p.country AS ghmember_country, p.icon AS ghmember_icon,
    p.frame AS ghmember_iconk
FROM members m JOIN players p USING (uid);

CREATE TEMP VIEW union_rows AS
SELECT u.id AS gonghui_id, u.name AS gonghui_name, 1 AS gonghui_lv, sum(m.ghmember_score) AS gonghui_gongxian,
    count(*) AS gonghui_currenshu, u.capacity AS gonghui_maxrenshu, 0 AS gonghui_curjingyan,
    u.description AS gonghui_gonggao, 0 AS gonghui_zhanli, u.server AS gonghui_sid, u.time AS gonghui_time,
    u.founder AS gonghui_creator, u.is_closed AS gonghui_autoapplay, u.min_level AS gonghui_limit,
    0 AS gonghui_activity, u.icon AS gonghui_icon, u.country AS gonghui_country, u.language AS gonghui_lang
FROM unions u JOIN member_rows m ON m.ghmember_gid = u.id
GROUP BY u.id;

CREATE TEMP VIEW message_rows AS
SELECT id AS ghmsg_id, union_id AS ghmsg_gid, uid AS ghmsg_user, kind AS ghmsg_type, text AS ghmsg_content,
    coalesce((SELECT group_concat(helper) FROM helps WHERE message = messages.id), '') AS ghmsg_sender,
    wanted - (SELECT count(*) FROM helps WHERE message = messages.id) AS ghmsg_open,
    wanted AS ghmsg_limit, time AS ghmsg_time
FROM messages;
